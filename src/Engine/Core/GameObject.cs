// A node of the scene tree: a name, a tag, an active switch and a list of components.
// Every game object has exactly one Transform (or a subclass such as RectTransform) as its first component.
using Engine.Hosting;

namespace Engine.Core;

public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components;

    /// <summary>The attached components in the order they were added, for walks that must not allocate.</summary>
    public IReadOnlyList<Component> attachedComponents => components;
    private bool _activeSelf = true;

    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }
    public Transform transform { get; private set; }
    /// <summary>The host this object lives in; fixed at creation.</summary>
    public EngineHost Host { get; }
    /// <summary>The scene that owns this object as a root or descendant (survivors move to the host's persistent scene).</summary>
    public Scene scene => transform.root.ownerScene ?? Host.Scenes.ActiveScene;

    /// <summary>Creates an object with a plain Transform in the current host's active scene, at the root.</summary>
    public GameObject(string name = "GameObject") : this(name, null) { }

    /// <summary>Creates an object whose transform is of the given type (Transform or a subclass such as RectTransform).</summary>
    public GameObject(string name, Type? transformType, Transform? parent = null) : this(name, transformType, parent, 4) { }

    /// <summary>An object whose list of components starts with room for <paramref name="componentCapacity"/> (copies know their size).</summary>
    internal GameObject(string name, Type? transformType, Transform? parent, int componentCapacity)
    {
        components = new(componentCapacity);
        Host = EngineHost.Current ?? throw new InvalidOperationException("No engine host: create a host before building objects");
        this.name = name;
        var t = transformType is null ? new Transform() : (Transform)Activator.CreateInstance(transformType)!;
        transform = t;
        t.Attach(this);
        components.Add(t);
        if (parent is not null) t.SetParent(parent, false);
        else Host.Scenes.AdoptRoot(t);
    }

    /// <summary>
    /// An object made ahead for a later copy (see PreparedCopies): it has its transform but no parent
    /// and belongs to no scene, so nothing can find it until <see cref="Bear"/> places it.
    /// </summary>
    internal GameObject(Type transformType, int componentCapacity, bool unborn)
    {
        components = new(componentCapacity);
        Host = EngineHost.Current ?? throw new InvalidOperationException("No engine host: create a host before building objects");
        var t = (Transform)Activator.CreateInstance(transformType)!;
        transform = t;
        t.Attach(this);
        components.Add(t);
    }

    /// <summary>Names an object made ahead and puts it where a newly made one would go.</summary>
    internal void Bear(string name, Transform? parent)
    {
        this.name = name;
        if (parent is not null) transform.SetParent(parent, false);
        else Host.Scenes.AdoptRoot(transform);
    }

    public bool activeSelf => _activeSelf;

    /// <summary>Active and every ancestor active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (!t.gameObject._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        bool wasActive = activeInHierarchy;
        _activeSelf = value;
        bool nowActive = activeInHierarchy;
        if (wasActive != nowActive) Host.Lifecycle.HierarchyActivationChanged(this, nowActive);
    }

    public bool CompareTag(string t) => tag == t;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    /// <summary>Adds an already constructed component (used by builders that set fields before creation runs).</summary>
    public Component AddComponent(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("An object has exactly one transform");
        c.Attach(this);
        components.Add(c);
        Host.Lifecycle.ComponentAdded(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && c.IsAlive) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && c.IsAlive) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Depth-first search of this object and its descendants (active ones only unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components) if (c is T t && c.IsAlive) list.Add(t);
        foreach (var child in transform.children) child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Finds an active object by name or path ("Canvas/Menu", "Coin/CoinText") in the active scene and
    /// among the survivors of scene loads. A path is tried from root objects first, then from any active
    /// object named like its first step; a leading slash ("/Canvas/Menu") allows root objects only.
    /// </summary>
    public static GameObject? Find(string nameOrPath)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("No engine host");
        return host.Scenes.Find(nameOrPath);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);
}
