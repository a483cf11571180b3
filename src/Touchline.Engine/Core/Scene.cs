namespace Touchline.Engine;

/// <summary>
/// A tree of objects that updates once per frame. Objects created during a frame take part
/// from the next frame on; destroyed objects leave at the end of the frame, so a callback
/// may create or destroy anything without disturbing the iteration in progress.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];
    private readonly List<Component> updating = [];
    private readonly List<Component> toStart = [];
    private readonly List<GameObject> toDestroy = [];
    private readonly List<ISceneSystem> systems = [];

    public Scene(string name, Runtime runtime)
    {
        Name = name;
        Runtime = runtime;
    }

    public string Name { get; }
    public Runtime Runtime { get; }

    /// <summary>Counts the changes that can move, show or hide a widget; the widget layout runs again only once it moves on.</summary>
    internal long LayoutVersion { get; private set; }

    /// <summary>Counts the changes to which objects and components are in the tree and switched on (a part of <see cref="LayoutVersion"/>).</summary>
    internal long HierarchyVersion { get; private set; }

    internal void NoteLayoutChange() => LayoutVersion++;

    internal void NoteHierarchyChange()
    {
        HierarchyVersion++;
        LayoutVersion++;
    }

    public IReadOnlyList<GameObject> Roots => roots;
    internal List<GameObject> RootList => roots;

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name);
        roots.Add(o);
        NoteHierarchyChange();
        if (parent != null) o.SetParent(parent);
        return o;
    }

    /// <summary>Copies a template object and its subtree; each component is cloned by its <see cref="ICloneableComponent"/>.</summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        // The copy is built inactive and switched on once whole, so every Awake sees the full subtree.
        var copies = new Dictionary<Component, Component>();
        var copy = CopyTree(template, parent, copies);
        foreach (var c in copies.Values)
            if (c is IRemapsReferences remaps) remaps.RemapReferences(copies);
        if (template.ActiveSelf) copy.SetActive(true);
        return copy;
    }

    private GameObject CopyTree(GameObject template, GameObject? parent, Dictionary<Component, Component> copies)
    {
        var copy = CreateObject(template.Name, parent);
        copy.SetActive(false);
        copy.Tag = template.Tag;
        copy.Transform.LocalPosition = template.Transform.LocalPosition;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        foreach (var c in template.Components)
        {
            if (c is not ICloneableComponent cloneable)
                throw new InvalidOperationException($"{c.GetType().Name} on '{template.Path}' cannot be copied from a template.");
            var clone = cloneable.CloneComponent();
            clone.Enabled = c.Enabled;
            copy.AddComponent(clone);
            copies[c] = clone;
        }
        foreach (var child in template.Children)
        {
            var childCopy = CopyTree(child, copy, copies);
            if (child.ActiveSelf) childCopy.SetActive(true);
        }
        return copy;
    }

    public void Destroy(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var wasActive = obj.ActiveInHierarchy;
        foreach (var o in obj.SelfAndDescendants()) o.IsDestroyed = true;
        NoteHierarchyChange();
        if (wasActive) obj.PropagateActivation(false);
        toDestroy.Add(obj);
    }

    public void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        component.RunDestroy();
        component.GameObject.RemoveComponent(component);
    }

    public GameObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public IEnumerable<GameObject> FindAllWithTag(string tag) => AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy);

    /// <summary>Finds an object by its path of names from a root ("Canvas/MainMenu/Continue").</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in roots)
        {
            if (root.Name != rootName || root.IsDestroyed) continue;
            var found = slash < 0 ? root : root.Find(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    public T? FindComponent<T>() where T : class =>
        AllObjects().Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<T>()).FirstOrDefault(c => c != null);

    public IEnumerable<T> FindComponents<T>() where T : class =>
        AllObjects().Where(o => o.ActiveInHierarchy).SelectMany(o => o.GetComponents<T>());

    /// <summary>Every object not destroyed, depth first from each root, as the scene stands now.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        // One list for the whole walk rather than an enumerator and a copy per object.
        var list = new List<GameObject>();
        foreach (var root in roots) root.AddTree(list);
        list.RemoveAll(static o => o.IsDestroyed);
        return list;
    }

    public T GetSystem<T>() where T : class, ISceneSystem, new()
    {
        foreach (var s in systems)
            if (s is T t) return t;
        var created = new T();
        AddSystem(created);
        return created;
    }

    public void AddSystem(ISceneSystem system)
    {
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public IReadOnlyList<ISceneSystem> Systems => systems;

    /// <summary>One frame: start new components, early systems, update, run the systems, late update, then remove the destroyed.</summary>
    public void Update()
    {
        RunPendingStarts();
        foreach (var s in systems.ToArray())
            if (s is IEarlySceneSystem early) early.EarlyStep(this);
        // Components that go live during this frame are appended; they start next frame, so the
        // count taken here is enough and no copy of the list is needed.
        var count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updating[i];
            if (c.Started && c.IsActiveAndEnabled) Guard(c, static c => c.Update());
        }
        foreach (var s in systems.ToArray()) s.Step(this);
        count = updating.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updating[i];
            if (c.Started && c.IsActiveAndEnabled) Guard(c, static c => c.LateUpdate());
        }
        foreach (var s in systems.ToArray())
            if (s is ILateSceneSystem late) late.LateStep(this);
        FlushDestroyed();
    }

    internal void RunPendingStarts()
    {
        while (toStart.Count > 0)
        {
            var batch = toStart.ToArray();
            toStart.Clear();
            foreach (var c in batch)
            {
                c.QueuedToStart = false;
                if (!c.Started && c.IsActiveAndEnabled) Guard(c, static c => c.RunStart());
            }
        }
    }

    /// <summary>A fault in one component is logged and the frame goes on, as a player would expect.</summary>
    private void Guard(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
#pragma warning disable CA1031 // any fault of game code must reach the log, not end the frame
        catch (Exception e)
#pragma warning restore CA1031
        {
            Runtime.Log.Exception(e);
        }
    }

    internal void FlushDestroyed()
    {
        while (toDestroy.Count > 0)
        {
            var batch = toDestroy.ToArray();
            toDestroy.Clear();
            foreach (var obj in batch)
            {
                foreach (var o in obj.SelfAndDescendants().Reverse())
                    foreach (var c in o.Components.ToArray()) c.RunDestroy();
                obj.DetachForDestroy();
            }
        }
        updating.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>Tears the whole scene down (a scene change), except the objects that survive it.</summary>
    internal List<GameObject> Unload()
    {
        var survivors = roots.Where(r => r.SurvivesSceneChange && !r.IsDestroyed).ToList();
        foreach (var root in roots.ToArray())
            if (!survivors.Contains(root)) Destroy(root);
        FlushDestroyed();
        foreach (var s in survivors) roots.Remove(s);
        return survivors;
    }

    internal void Adopt(GameObject root)
    {
        foreach (var o in root.SelfAndDescendants())
        {
            o.Scene = this;
            foreach (var c in o.Components)
            {
                // The lists of the scene left behind are gone; this scene's own are joined afresh.
                c.Listed = false;
                c.QueuedToStart = false;
                if (c.IsActiveAndEnabled) OnComponentLive(c);
                c.MovedToScene();
            }
        }
        roots.Add(root);
        NoteHierarchyChange();
    }

    internal void AddRoot(GameObject o) => roots.Add(o);

    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    internal void OnComponentAdded(Component c)
    {
        if (c.GameObject.ActiveInHierarchy && c.Enabled) c.SetLive(true);
    }

    internal void OnComponentLive(Component c)
    {
        // Only components with an update of their own are walked every frame: a screen of widgets
        // and sprites costs nothing per frame for the thousands that merely hold data.
        if (!c.Listed && FrameMethods.Of(c.GetType()).Any)
        {
            c.Listed = true;
            updating.Add(c);
        }
        if (!c.Started && !c.QueuedToStart)
        {
            c.QueuedToStart = true;
            toStart.Add(c);
        }
    }
}
