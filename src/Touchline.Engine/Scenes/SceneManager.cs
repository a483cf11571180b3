namespace Touchline.Engine;

/// <summary>
/// Builds a scene in steps; each yielded value is the progress so far in 0..1. A builder that
/// yields lets a loading screen show its bar while the scene is being made.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Scene scene);

/// <summary>
/// Holds the active scene and changes scenes. A change only records the next scene; the swap
/// happens at the start of the next frame, so no update ever sees half a scene.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, SceneBuilder> builders = [];
    private readonly Runtime runtime;
    private SceneLoad? loading;

    internal SceneManager(Runtime runtime) => this.runtime = runtime;

    public Scene? Active { get; private set; }

    public void Register(string name, SceneBuilder builder) => builders[name] = builder;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Builds the scene at once and makes it active at the start of the next frame.</summary>
    public void LoadScene(string name)
    {
        var load = LoadSceneAsync(name);
        while (!load.IsBuilt) load.Advance();
    }

    /// <summary>Starts building a scene; one builder step runs per frame. The scene becomes active when built.</summary>
    public SceneLoad LoadSceneAsync(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
            throw new InvalidOperationException($"No scene named '{name}' is registered.");
        loading = new SceneLoad(new Scene(name, runtime), builder);
        return loading;
    }

    internal void BeginFrame()
    {
        if (loading == null) return;
        if (!loading.IsBuilt) loading.Advance();
        if (!loading.IsBuilt) return;
        var next = loading.Scene;
        var survivors = Active?.Unload() ?? [];
        foreach (var s in survivors) next.Adopt(s);
        Active = next;
        loading.MarkDone();
        loading = null;
    }
}

/// <summary>A scene being built in the background, with its progress.</summary>
public sealed class SceneLoad
{
    private readonly IEnumerator<float> steps;

    internal SceneLoad(Scene scene, SceneBuilder builder)
    {
        Scene = scene;
        steps = builder(scene).GetEnumerator();
    }

    public Scene Scene { get; }

    /// <summary>Progress of the build in 0..1; 1 once the scene is built.</summary>
    public float Progress { get; private set; }

    internal bool IsBuilt { get; private set; }

    /// <summary>True once the built scene has become the active one.</summary>
    public bool IsDone { get; private set; }

    internal void Advance()
    {
        if (IsBuilt) return;
        if (steps.MoveNext()) Progress = Math.Clamp(steps.Current, 0f, 0.999f);
        else
        {
            IsBuilt = true;
            Progress = 1f;
            steps.Dispose();
        }
    }

    internal void MarkDone() => IsDone = true;
}
