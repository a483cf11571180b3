namespace Touchline.Engine;

/// <summary>
/// A running routine started by <see cref="Component.StartRoutine"/>: a sequence of steps that
/// pauses at each <see cref="Wait"/>. Keep the handle to stop it or to wait for it.
/// </summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body, RoutineSystem? system)
    {
        Owner = owner;
        Body = body;
        System = system;
        IsRunning = system != null;
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; }

    /// <summary>True when it ended through <see cref="Stop"/>, its object, or a fault, rather than by finishing.</summary>
    public bool WasStopped { get; internal set; }

    public void Stop() => System?.Stop(this);

    internal IEnumerator<Wait> Body { get; }
    internal RoutineSystem? System { get; set; }
    internal WaitKind Waiting { get; set; }
    internal double Remaining { get; set; }
    internal double Tolerance { get; set; }
    internal Func<bool>? Condition { get; set; }
    internal long YieldFrame { get; set; }
    internal Routine? WaitingOn { get; set; }
    /// <summary>Steps started by yielding <see cref="Wait.For(IEnumerator{Wait})"/>; they stop with this routine.</summary>
    internal Routine? Child { get; set; }
    internal List<Routine>? Waiters { get; set; }
    internal bool InBody { get; set; }
    internal bool Disposed { get; set; }
}
