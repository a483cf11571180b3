/*
 * Checks what a Log hands to its listeners: the message, the kind, the stack trace and the running
 * error count, and how it copes with listeners that come and go. The constructor subscribes heard
 * before each test, so it receives the lines first, and the tests read it after logging.
 */
using System.Runtime.CompilerServices;

namespace Touchline.Engine.Tests;

public sealed class LogTests
{
    private readonly Log log = new();
    private readonly List<LogEntry> heard = [];

    public LogTests() => log.MessageLogged += heard.Add;

    /// <summary>
    /// Without NoInlining the JIT could merge this method into its caller, and its name would be
    /// missing from the trace checked below.
    /// </summary>
    [Fact]
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Every_listener_hears_each_line_with_its_message_kind_and_the_caller_in_its_trace()
    {
        var second = new List<LogEntry>();
        log.MessageLogged += second.Add;
        log.Info("kick-off");
        log.Warning("pitch is wet");
        log.Error("no goalkeeper");
        Assert.Equal(heard, second);
        Assert.Equal(["kick-off", "pitch is wet", "no goalkeeper"], heard.Select(e => e.Message));
        Assert.Equal([LogKind.Info, LogKind.Warning, LogKind.Error], heard.Select(e => e.Kind));
        // Plain information carries no trace; warnings and errors start at the caller.
        Assert.Equal("", heard[0].StackTrace);
        foreach (var e in heard.Skip(1))
        {
            // Looks at the first frame alone, so the test fails if the log's own methods head the
            // trace.
            var firstFrame = e.StackTrace.TrimStart().Split('\n')[0];
            Assert.Contains(nameof(Every_listener_hears_each_line_with_its_message_kind_and_the_caller_in_its_trace), firstFrame, StringComparison.Ordinal);
        }
        // The warning is not counted as an error.
        Assert.Equal(1, log.ErrorCount);
    }

    [Fact]
    public void A_fault_is_logged_with_its_type_its_message_and_where_it_was_thrown()
    {
        // Throwing for real gives the exception a trace that starts in Throw, which must reach the
        // listener unchanged in origin.
        try
        {
            Throw();
        }
        catch (InvalidOperationException e)
        {
            log.Exception(e);
        }
        // An exception that was not thrown has no trace of its own, so the entry must take its
        // trace from the place that logs it.
        log.Exception(new FormatException("never thrown"));
        Assert.Equal(["InvalidOperationException: broken save", "FormatException: never thrown"], heard.Select(e => e.Message));
        Assert.All(heard, e => Assert.Equal(LogKind.Exception, e.Kind));
        Assert.Contains(nameof(Throw), heard[0].StackTrace, StringComparison.Ordinal);
        Assert.Contains(nameof(A_fault_is_logged_with_its_type_its_message_and_where_it_was_thrown), heard[1].StackTrace, StringComparison.Ordinal);
        // Logged exceptions count as errors too.
        Assert.Equal(2, log.ErrorCount);

        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Throw() => throw new InvalidOperationException("broken save");
    }

    [Fact]
    public void A_removed_listener_hears_nothing_more_even_when_it_leaves_during_a_line()
    {
        var leaver = new List<string>();
        var late = new List<string>();
        void Leave(LogEntry e)
        {
            leaver.Add(e.Message);
            // Leave replaces itself with Late while "one" is still being delivered.
            log.MessageLogged -= Leave;
            log.MessageLogged += Late;
        }
        void Late(LogEntry e) => late.Add(e.Message);
        log.MessageLogged += Leave;
        // A second subscription of the same method, placed after Leave: heard gets each line
        // twice, which shows that the listeners behind the leaver are not skipped.
        log.MessageLogged += heard.Add;
        log.Info("one");
        log.Info("two");
        Assert.Equal(["one"], leaver);
        // A listener added during a line hears from the next one; the others hear every line.
        Assert.Equal(["two"], late);
        Assert.Equal(["one", "one", "two", "two"], heard.Select(e => e.Message));

        // One removal per subscription. Each mention of heard.Add makes a new delegate, but
        // delegates with the same target and method are equal, so both are found and "three" adds
        // nothing to the four entries.
        log.MessageLogged -= heard.Add;
        log.MessageLogged -= heard.Add;
        log.Info("three");
        Assert.Equal(4, heard.Count);
    }
}
