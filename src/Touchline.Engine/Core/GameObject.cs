namespace Touchline.Engine;

/// <summary>
/// A scene object: a name, a tag, an active flag, a place in the parent-child tree,
/// a transform and the components that give it behaviour.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> components = [];
    private readonly List<GameObject> children = [];
    private bool activeSelf = true;

    /// <summary>Has (or had) a widget rectangle, so moving its transform moves a widget.</summary>
    private bool holdsWidget;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Scene Scene { get; internal set; }
    public Transform Transform { get; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    // The lists themselves, for the engine's per-frame walks: indexing them needs no enumerator.
    internal List<GameObject> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>True once <see cref="Scene.Destroy(GameObject)"/> has taken the object; it is removed at the end of the frame.</summary>
    public bool IsDestroyed { get; internal set; }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active when this object and every ancestor is active.</summary>
    public bool ActiveInHierarchy => activeSelf && !IsDestroyed && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Objects kept when the scene changes, with their whole subtree.</summary>
    public bool SurvivesSceneChange { get; set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        Scene.NoteHierarchyChange();
        if (wasActive != ActiveInHierarchy) PropagateActivation(ActiveInHierarchy);
    }

    public void SetParent(GameObject? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var world = Transform.Position;
        var wasActive = ActiveInHierarchy;
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null) parent.children.Add(this);
        else Scene.AddRoot(this);
        Scene.NoteHierarchyChange();
        if (keepWorldPosition) Transform.Position = world;
        if (wasActive != ActiveInHierarchy) PropagateActivation(ActiveInHierarchy);
    }

    /// <summary>Moves this object to the given place among its siblings (drawing order follows it).</summary>
    public void SetSiblingIndex(int index)
    {
        var list = Parent?.children ?? Scene.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Scene.NoteHierarchyChange();
    }

    public int SiblingIndex => (Parent?.children ?? Scene.RootList).IndexOf(this);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.GameObject != null) throw new InvalidOperationException("A component belongs to one object only.");
        component.GameObject = this;
        components.Add(component);
        if (component is UI.RectTransform) holdsWidget = true;
        Scene.NoteHierarchyChange();
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class =>
        components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) yield break;
        foreach (var c in GetComponents<T>()) yield return c;
        foreach (var child in children.ToArray())
            foreach (var c in child.GetComponentsInChildren<T>(includeInactive))
                yield return c;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of names ("Panel/Buttons/Continue").</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (current == null) return null;
        }
        return current;
    }

    /// <summary>This object and its subtree, depth first, as they stand now (changes made while walking it do not show).</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        var list = new List<GameObject>();
        AddTree(list);
        return list;
    }

    internal void AddTree(List<GameObject> into)
    {
        into.Add(this);
        foreach (var child in children) child.AddTree(into);
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        Scene.NoteHierarchyChange();
    }

    /// <summary>The transform moved: that moves a widget, but not a sprite of the world.</summary>
    internal void TransformChanged()
    {
        if (holdsWidget) Scene.NoteLayoutChange();
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = null;
        Scene.NoteHierarchyChange();
    }

    internal void PropagateActivation(bool active)
    {
        // An object already handed to Destroy must not come back to life when an ancestor is
        // switched on again before the end of the frame.
        if (active && IsDestroyed) return;
        foreach (var c in components.ToArray())
        {
            if (c.Enabled) c.SetLive(active);
            // Routines stop with their object, even those of a disabled component.
            if (!active) c.StopAllRoutines();
        }
        foreach (var child in children.ToArray())
            if (child.activeSelf) child.PropagateActivation(active);
    }

    public override string ToString() => Path;
}
