/*
 * Drives iterator-based routines as a small state machine: Advance runs a body to its next wait
 * and stores that wait on the Routine itself. Step then polls the frame, time and condition waits,
 * LateStep resumes the end-of-frame ones, and a routine waiting on another is resumed by Finish
 * when that other one ends. Ending a routine only clears its IsRunning flag at first; the entry
 * stays in the running list until the sweep at the end of Step, so list indices hold while game
 * code starts and stops routines in the middle of a walk.
 */
namespace Touchline.Engine;

/// <summary>
/// Runs the routines of one scene. A wait counts the time of the frames after the one in which
/// it began, so with a fixed step a 1.5 s wait at 0.1 s steps resumes in the 15th frame.
/// </summary>
public sealed class RoutineSystem : ILateSceneSystem
{
    // Float frame times such as 0.1f are not exact; a wait ends when what is left is below
    // this share of its length, far under a frame.
    private const double RelativeTolerance = 1e-5;

    private readonly List<Routine> running = [];
    private List<Routine> endOfFrame = [];
    private List<Routine> endOfFrameSpare = [];
    private GameTime? time;
    private Log? log;

    public int Order => SystemOrder.Routines;

    /// <summary>
    /// Counts by flag because ended routines stay in the list until the next sweep.
    /// </summary>
    public int RunningCount => running.Count(r => r.IsRunning);

    internal Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        Bind(owner.Runtime);
        var r = new Routine(owner, steps, this);
        owner.AddRoutine(r);
        // Both lists must hold the routine before its first steps run, since those may already
        // finish or stop it and Finish then removes it from its owner.
        running.Add(r);
        Advance(r);
        return r;
    }

    internal void Adopt(Routine r)
    {
        Bind(r.Owner.Runtime);
        r.System = this;
        running.Add(r);
        // The other waits live on the routine and carry over by themselves; this one also needs a
        // place in the list LateStep walks.
        if (r.Waiting == WaitKind.EndOfFrame) endOfFrame.Add(r);
    }

    public void Step(Scene scene)
    {
        Bind(scene.Runtime);
        var frame = time!.FrameCount;
        // Fixed before the loop, so routines started by a resumed body are appended but not
        // visited in this pass.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            // Skips a routine that already ran this frame: one that yielded in frame 7 is first
            // looked at in frame 8.
            if (!r.IsRunning || r.YieldFrame >= frame) continue;
            switch (r.Waiting)
            {
                case WaitKind.NextFrame:
                    Advance(r);
                    break;
                case WaitKind.Seconds:
                case WaitKind.RealSeconds:
                    r.Remaining -= r.Waiting == WaitKind.Seconds ? time.DeltaTime : time.UnscaledDeltaTime;
                    if (r.Remaining <= r.Tolerance) Advance(r);
                    break;
                case WaitKind.Until:
                    if (Holds(r)) Advance(r);
                    break;
            }
        }
        running.RemoveAll(static r => !r.IsRunning);
    }

    public void LateStep(Scene scene)
    {
        if (endOfFrame.Count == 0) return;
        var due = endOfFrame;
        // Swapping lists lets a body yield EndOfFrame again during the walk: it lands in the other
        // list and waits for the next LateStep.
        endOfFrame = endOfFrameSpare;
        foreach (var r in due)
            if (r.IsRunning && r.Waiting == WaitKind.EndOfFrame) Advance(r);
        due.Clear();
        endOfFrameSpare = due;
    }

    internal void Stop(Routine r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        Finish(r, stopped: true);
    }

    /// <summary>Ends a routine already marked as not running: its steps, its child, its waiters.</summary>
    internal void Finish(Routine r, bool stopped)
    {
        r.IsRunning = false;
        r.WasStopped |= stopped;
        r.Owner.RemoveRoutine(r);
        if (r.Child is { IsRunning: true } child) Stop(child);
        // An iterator still inside MoveNext can't be disposed here; Advance does it once the call
        // returns.
        if (!r.InBody) DisposeBody(r);
        if (r.Waiters == null) return;
        var waiters = r.Waiters.ToArray();
        r.Waiters = null;
        foreach (var w in waiters)
        {
            // A waiter stopped in the meantime, such as a parent stopping its child, must not be
            // resumed.
            if (!w.IsRunning || w.WaitingOn != r) continue;
            w.WaitingOn = null;
            w.System?.Advance(w);
        }
    }

    /// <summary>Runs the routine's steps up to its next wait that does not hold at once.</summary>
    internal void Advance(Routine r)
    {
        while (true)
        {
            bool more;
            r.InBody = true;
            try
            {
                more = r.Body.MoveNext();
            }
#pragma warning disable CA1031 // a faulty routine is logged and stopped; the game goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                r.InBody = false;
                log!.Exception(e);
                Stop(r);
                return;
            }
            r.InBody = false;
            if (!r.IsRunning)
            {
                // Stopped from inside its own steps.
                DisposeBody(r);
                return;
            }
            if (!more)
            {
                r.IsRunning = false;
                // Called directly rather than through Stop, so WasStopped stays false for a normal
                // end.
                Finish(r, stopped: false);
                return;
            }
            var wait = r.Body.Current;
            r.Waiting = wait.Kind;
            r.YieldFrame = time!.FrameCount;
            switch (wait.Kind)
            {
                case WaitKind.Seconds:
                case WaitKind.RealSeconds:
                    r.Remaining = wait.Duration;
                    // For 0.3 s at 0.1f steps, float rounding leaves about 7e-9 after three
                    // frames; the tolerance of 3e-6 ends the wait there, not a frame later.
                    r.Tolerance = Math.Abs(wait.Duration) * RelativeTolerance;
                    return;
                case WaitKind.Until:
                    r.Condition = wait.Condition;
                    return;
                case WaitKind.EndOfFrame:
                    endOfFrame.Add(r);
                    return;
                case WaitKind.Routine:
                    var other = wait.Other;
                    if (other == null && wait.Nested != null)
                    {
                        other = Start(r.Owner, wait.Nested);
                        r.Child = other;
                        if (!r.IsRunning) return; // the nested steps stopped this routine
                    }
                    // Nothing left to wait for, so the body goes on at once; waiting on itself
                    // would never end.
                    if (other == null || !other.IsRunning || other == r) continue;
                    r.WaitingOn = other;
                    (other.Waiters ??= []).Add(r);
                    return;
                default:
                    return;
            }
        }
    }

    private bool Holds(Routine r)
    {
        try
        {
            // A missing condition counts as met.
            return r.Condition?.Invoke() ?? true;
        }
#pragma warning disable CA1031 // as for the routine's own steps
        catch (Exception e)
#pragma warning restore CA1031
        {
            log!.Exception(e);
            Stop(r);
            return false;
        }
    }

    private void DisposeBody(Routine r)
    {
        if (r.Disposed) return;
        // Set before the call, so clean-up code that leads back here does not dispose twice.
        r.Disposed = true;
        try
        {
            r.Body.Dispose();
        }
#pragma warning disable CA1031 // a fault in a routine's clean-up is logged like any other
        catch (Exception e)
#pragma warning restore CA1031
        {
            log?.Exception(e);
        }
    }

    private void Bind(Runtime runtime)
    {
        time ??= runtime.Time;
        log ??= runtime.Log;
    }
}
