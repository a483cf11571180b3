namespace Touchline.Engine;

/// <summary>
/// Behaviour attached to a scene object. The scene calls <see cref="Awake"/> once the object is
/// first active, <see cref="OnEnable"/>/<see cref="OnDisable"/> as the component goes live or not,
/// <see cref="Start"/> before its first update, then <see cref="Update"/> and <see cref="LateUpdate"/>
/// every frame, and <see cref="OnDestroy"/> when it or its object is destroyed.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;
    public Transform Transform => GameObject.Transform;
    public Scene Scene => GameObject.Scene;
    public Runtime Runtime => GameObject.Scene.Runtime;
    public GameTime Time => GameObject.Scene.Runtime.Time;

    internal bool Awoken { get; set; }

    /// <summary>In its scene's list of components updated every frame.</summary>
    internal bool Listed { get; set; }

    /// <summary>Waiting in its scene's list of components to start.</summary>
    internal bool QueuedToStart { get; set; }
    internal bool Started { get; set; }
    internal bool Live { get; private set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (GameObject == null) return;
            GameObject.Scene.NoteHierarchyChange();
            if (GameObject.ActiveInHierarchy) SetLive(value);
        }
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }

    /// <summary>The application is about to quit.</summary>
    protected internal virtual void OnApplicationQuit() { }

    internal void SetLive(bool live)
    {
        if (live == Live || IsDestroyed && live) return;
        if (live && !Awoken)
        {
            Awoken = true;
            Awake();
            // Awake may have disabled the component or its object.
            if (!enabled || !GameObject.ActiveInHierarchy) return;
        }
        Live = live;
        if (live)
        {
            LiveChanged(true);
            OnEnable();
            Scene.OnComponentLive(this);
        }
        else
        {
            OnDisable();
            LiveChanged(false);
        }
    }

    /// <summary>Something the widget layout reads has changed, so the next layout must run.</summary>
    private protected void NoteLayoutChange()
    {
        if (GameObject != null) GameObject.Scene.NoteLayoutChange();
    }

    /// <summary>Sets a value the widget layout reads, noting the change when there is one.</summary>
    private protected void SetLayout<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return;
        store = value;
        NoteLayoutChange();
    }

    /// <summary>Engine components register with their scene's systems here, so game code overriding
    /// <see cref="OnEnable"/>/<see cref="OnDisable"/> cannot forget to call the base.</summary>
    private protected virtual void LiveChanged(bool live) { }

    /// <summary>The object survived a scene change and now belongs to <see cref="Scene"/>.</summary>
    internal virtual void MovedToScene()
    {
        MoveRoutinesToScene();
        if (Live) LiveChanged(true);
    }

    internal void RunStart()
    {
        Started = true;
        Start();
    }

    internal void RunDestroy()
    {
        if (Live) SetLive(false);
        StopAllRoutines();
        IsDestroyed = true;
        if (Awoken) OnDestroy();
    }
}
