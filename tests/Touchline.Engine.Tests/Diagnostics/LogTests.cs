/*
 * Checks that Log hands entries to its listeners with the right kind, message and stack trace, and
 * that it counts errors. The tests subscribe to MessageLogged, write lines and inspect what was
 * collected. Two methods are marked NoInlining because their names are looked for in stack traces,
 * where an inlined method would have no frame of its own.
 */
using System.Runtime.CompilerServices;

namespace Touchline.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    [Fact]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Every_listener_hears_each_line_with_its_kind_and_warnings_and_errors_carry_where_they_came_from()
    {
        var log = new Log();
        var first = new List<LogEntry>();
        var second = new List<LogEntry>();
        log.MessageLogged += first.Add;
        log.MessageLogged += second.Add;

        log.Info("Days: 3");
        log.Warning("Not enough players");
        log.Error("Content file 'x' is missing.");

        Assert.Equal(first, second);
        Assert.Equal([("Days: 3", LogKind.Info), ("Not enough players", LogKind.Warning), ("Content file 'x' is missing.", LogKind.Error)],
            first.Select(e => (e.Message, e.Kind)));
        Assert.Equal("", first[0].StackTrace);
        // Infos carry no trace, so the first entry is skipped.
        foreach (var entry in first.Skip(1))
        {
            // The trace starts at the caller, not inside the log.
            Assert.Contains(nameof(Every_listener_hears_each_line_with_its_kind_and_warnings_and_errors_carry_where_they_came_from), entry.StackTrace, StringComparison.Ordinal);
            // The final dot limits the match to methods of Log itself; this test's own namespace
            // also begins with Touchline.Engine.
            Assert.DoesNotContain("Touchline.Engine.Log.", entry.StackTrace, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void An_exception_is_logged_with_its_type_message_and_own_stack_trace()
    {
        var log = new Log();
        var heard = new List<LogEntry>();
        log.MessageLogged += heard.Add;
        Exception caught;
        try
        {
            // The exception is really thrown, because .NET fills in its stack trace only then. The
            // return below lets the compiler see that caught is assigned whenever the code after
            // the try is reached.
            Thrower();
            return;
        }
        catch (InvalidOperationException e)
        {
            caught = e;
        }

        log.Exception(caught);

        var entry = Assert.Single(heard);
        Assert.Equal(LogKind.Exception, entry.Kind);
        Assert.Equal("InvalidOperationException: the match has no ball", entry.Message);
        Assert.Contains(nameof(Thrower), entry.StackTrace, StringComparison.Ordinal);
    }

    [Fact]
    public void Errors_and_exceptions_are_counted_but_not_infos_or_warnings()
    {
        var log = new Log();

        log.Info("a");
        log.Warning("b");
        Assert.Equal(0, log.ErrorCount);
        log.Error("c");
        // Never thrown, so it has no stack trace, and it must be counted all the same.
        log.Exception(new InvalidOperationException("d"));
        Assert.Equal(2, log.ErrorCount);
    }

    [Fact]
    public void A_listener_can_leave_and_one_that_leaves_or_joins_while_hearing_changes_only_later_lines()
    {
        var log = new Log();
        var leaver = new List<string>();
        var late = new List<string>();
        var steady = new List<string>();
        void Late(LogEntry e) => late.Add(e.Message);
        void Leaver(LogEntry e)
        {
            leaver.Add(e.Message);
            // Changes the listeners while a line is going out. That line still reaches those
            // subscribed when it was sent: steady, which comes after Leaver, hears "one", while
            // Late has to wait for "two".
            log.MessageLogged -= Leaver;
            log.MessageLogged += Late;
        }
        log.MessageLogged += Leaver;
        log.MessageLogged += e => steady.Add(e.Message);

        log.Info("one");
        log.Info("two");

        Assert.Equal(["one"], leaver);
        Assert.Equal(["one", "two"], steady);
        Assert.Equal(["two"], late);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Thrower() => throw new InvalidOperationException("the match has no ball");
}
