namespace Touchline.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Starts a routine: it runs at once up to its first wait, then once per frame after the
    /// components' updates. Routines stop when their object is deactivated or destroyed, or the
    /// component is destroyed; disabling only the component lets them run on.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (GameObject == null) throw new InvalidOperationException($"{GetType().Name} must be added to an object before it starts a routine.");
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
        {
            Runtime.Log.Warning($"A routine of {GetType().Name} on '{GameObject.Path}' was not started: the object is inactive.");
            return new Routine(this, steps, null);
        }
        return Scene.GetSystem<RoutineSystem>().Start(this, steps);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (routines == null || routines.Count == 0) return;
        var all = routines.ToArray();
        routines.Clear();
        // Mark every one first, so that stopping one never resumes another of this component.
        foreach (var r in all) r.IsRunning = false;
        foreach (var r in all) r.System?.Finish(r, stopped: true);
    }

    public int RunningRoutineCount => routines?.Count ?? 0;

    internal void AddRoutine(Routine r) => (routines ??= []).Add(r);

    internal void RemoveRoutine(Routine r) => routines?.Remove(r);

    private void MoveRoutinesToScene()
    {
        if (routines == null || routines.Count == 0) return;
        var system = Scene.GetSystem<RoutineSystem>();
        foreach (var r in routines) system.Adopt(r);
    }
}
