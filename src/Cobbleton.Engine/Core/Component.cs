using Cobbleton.Engine.Scheduling;

namespace Cobbleton.Engine.Core;

/// <summary>A piece of behaviour or data attached to a <see cref="GameObject"/>; the engine calls its lifecycle methods.</summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component belongs to. Set before any callback runs.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>Whether this component takes part in the frame; a disabled component gets no frame callbacks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || this is Transform)
                return;
            _enabled = value;
            GameObject.World.Lifecycle.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && GameObject.ActiveInHierarchy && !IsDestroyed;

    public bool IsDestroyed { get; internal set; }

    internal bool Awakened { get; set; }

    internal bool Started { get; set; }

    internal bool EnableSent { get; set; }

    internal ComponentCallbacks Callbacks { get; set; }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs a frame routine on this component; it stops when the object is deactivated or destroyed.</summary>
    public Coroutine StartCoroutine(System.Collections.IEnumerator routine) =>
        GameObject.World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => GameObject.World.Coroutines.Stop(routine);

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds of scaled time and then every <paramref name="interval"/> seconds.</summary>
    public void InvokeRepeating(Action action, float first, float interval) =>
        GameObject.World.Timers.Start(this, action, first, interval);

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationPause(bool paused) { }

    protected internal virtual void OnApplicationQuit() { }

    public override string ToString() => $"{GetType().Name} on {(GameObject is null ? "(none)" : GameObject.Name)}";
}
