/*
 * Implements a scene graph node that holds its components and one transform, while the world's
 * Lifecycle sends the callbacks. Construction builds the node first, then places it under a parent
 * or in a scene's root list. AddComponent hands new components to Lifecycle, which may run their
 * callbacks before it returns. Activity is not stored but computed from the node's own flag, its
 * ancestors and the root's scene, so SetActive reads the old value before changing the flag and
 * lets Lifecycle compare. Destroy queues the work, DestroyImmediate does it within the call.
 */
namespace Cobbleton.Engine.Core;

/// <summary>A node of the scene graph: a name, a tag, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>Creates an active object at the root of the active scene, or under <paramref name="parent"/>.</summary>
    public GameObject(string name, Transform? parent = null)
        : this(name, parent, typeof(Transform)) { }

    /// <summary>Creates an object whose transform is of <paramref name="transformType"/> (a rect transform for UI).</summary>
    public GameObject(string name, Transform? parent, Type transformType)
        : this(World.Current, name, transformType, activeSelf: true)
    {
        Attach(parent);
    }

    /// <summary>
    /// Leaves the object without parent or scene, so the caller must follow with Attach or set the
    /// scene and add the root itself. The transform enters the component list directly and already
    /// marked as awakened, so Lifecycle never sends it Awake.
    /// </summary>
    private GameObject(World world, string name, Type transformType, bool activeSelf)
    {
        World = world;
        Name = name;
        _activeSelf = activeSelf;
        if (!typeof(Transform).IsAssignableFrom(transformType))
            throw new ArgumentException($"{transformType.Name} is not a transform type.", nameof(transformType));
        Transform = (Transform)Activator.CreateInstance(transformType)!;
        Transform.GameObject = this;
        Transform.Awakened = true;
        _components.Add(Transform);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public Scene? Scene { get; private set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// A child asks its parent and a root asks its scene; with neither, the answer is false. Roots
    /// of a scene still being built therefore count as inactive although ActiveSelf is true, which
    /// holds their callbacks back until the scene is marked as loaded.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent?.GameObject.ActiveInHierarchy ?? Scene?.IsLoaded ?? false);

    public bool IsDestroyed { get; internal set; }

    /// <summary>
    /// Set when Lifecycle queues the object, so that a second Destroy before the flush adds no
    /// second entry.
    /// </summary>
    internal bool DestroyQueued { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Creates an object that starts inactive, so that its components can be configured before any callback runs.</summary>
    public static GameObject CreateInactive(string name, Transform? parent = null, Type? transformType = null)
    {
        var go = new GameObject(World.Current, name, transformType ?? typeof(Transform), activeSelf: false);
        go.Attach(parent);
        return go;
    }

    /// <summary>Creates a root object of a scene that is being built; it becomes active when the scene is loaded.</summary>
    public static GameObject CreateRoot(Scene scene, string name, Type? transformType = null)
    {
        // The scene is set here rather than through Attach, which would put the object into the
        // active scene instead of the one being built.
        var go = new GameObject(World.Current, name, transformType ?? typeof(Transform), activeSelf: true) { Scene = scene };
        scene.AddRoot(go);
        return go;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        if (typeof(Transform).IsAssignableFrom(type))
            throw new ArgumentException("An object has exactly one transform.", nameof(type));
        var component = (Component)Activator.CreateInstance(type)!;
        component.GameObject = this;
        component.Callbacks = ComponentCallbackTable.For(type);
        _components.Add(component);
        // Owner and callback flags must be set before this call: Lifecycle picks the frame lists
        // by those flags and, if the object is active, runs Awake and OnEnable before returning.
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Returns the first match in the order of adding, or null. The destroyed check is needed
    /// because destroying a whole object marks its components but leaves them in the list.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // On failure the out value is null despite its non-nullable type, so callers must test the
        // result before using it.
        component = GetComponent<T>()!;
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        return list;
    }

    /// <summary>
    /// Searches depth first, the object itself before its children. Unless includeInactive is set,
    /// an inactive object ends the search of its whole subtree.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>
    /// The search starts at this object, not at its parent, and ignores whether the objects are
    /// active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates this object; callbacks run at once, parent first.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
            return;
        // Has to be read before the flag changes. Under an inactive parent the value is false
        // before and after, so no callback runs now and the new flag takes effect when the parent
        // is activated.
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        World.Lifecycle.OnHierarchyActivityMaybeChanged(this, wasActive);
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go is null || go.IsDestroyed || go.DestroyQueued)
            return;
        // Until the queue is flushed the object still counts as alive: IsDestroyed stays false and
        // lookups still find its components.
        go.World.Lifecycle.QueueDestroy(go);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.IsDestroyed || component is Transform)
            return;
        // Components have no queued flag, so one may be queued twice; the flush skips the second
        // entry because the component is destroyed by then.
        component.GameObject.World.Lifecycle.QueueDestroy(component);
    }

    public static void DestroyImmediate(GameObject? go)
    {
        if (go is null || go.IsDestroyed)
            return;
        // If the object is also in the destroy queue, the later flush finds IsDestroyed set and
        // skips it.
        go.World.Lifecycle.DestroyNow(go);
    }

    /// <summary>Keeps the object alive across scene unloads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        // Climbs to the topmost ancestor because scenes list roots, so the whole tree around the
        // given object is kept, not just the object.
        var root = go.Transform;
        while (root.Parent is not null)
            root = root.Parent;
        root.GameObject.MoveToScene(go.World.Scenes.PersistentScene);
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void MoveToScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        // Root lists hold parentless objects, so a child changes its Scene value without touching
        // either list. The old list must be updated before Scene is overwritten below.
        if (Transform.Parent is null)
            Scene?.RemoveRoot(this);
        Scene = scene;
        if (Transform.Parent is null)
            scene?.AddRoot(this);
        foreach (var child in Transform.Children)
            child.GameObject.MoveToScene(scene);
    }

    private void Attach(Transform? parent)
    {
        if (parent is not null)
        {
            // A child takes its parent's scene, even when another scene is active, and joins no
            // root list.
            Scene = parent.GameObject.Scene;
            Transform.SetParent(parent, keepWorldPosition: false);
        }
        else
        {
            var scene = World.Scenes.ActiveScene;
            Scene = scene;
            scene.AddRoot(this);
        }
    }

    /// <summary>
    /// Appends to one list passed down the recursion, parent before children, and leaves out
    /// inactive subtrees unless told otherwise.
    /// </summary>
    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed)
                list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }
}
