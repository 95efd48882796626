/*
 * Drives the callbacks of one world's components. A component enters through OnComponentAdded,
 * gets Awake and OnEnable from Activate once its object is active, waits in the pending list for
 * RunStarts, and then takes part in the frame passes while enabled. The flags Awakened, EnableSent
 * and Started on the component record what was already sent; they are set before the callback
 * runs, so a callback that leads back here does not trigger it twice. Destruction runs at once
 * through DestroyNow or waits for FlushDestroyed.
 */
namespace Cobbleton.Engine.Core;

/// <summary>Runs the creation, enable, start, frame, disable and destroy callbacks of every component in a world.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _pendingStart = new();
    /// <summary>
    /// The frame lists keep components in the order of adding, disabled ones included; RunFrameList
    /// checks their state on each pass and purges destroyed entries.
    /// </summary>
    private readonly List<Component> _update = new();
    private readonly List<Component> _lateUpdate = new();
    private readonly List<Component> _fixedUpdate = new();
    private readonly List<Component> _applicationListeners = new();
    private readonly List<GameObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();

    public Lifecycle(World world) => _world = world;

    public void OnComponentAdded(Component component)
    {
        if (component.Callbacks.HasFlag(ComponentCallbacks.Update))
            _update.Add(component);
        if (component.Callbacks.HasFlag(ComponentCallbacks.LateUpdate))
            _lateUpdate.Add(component);
        if (component.Callbacks.HasFlag(ComponentCallbacks.FixedUpdate))
            _fixedUpdate.Add(component);
        if ((component.Callbacks & (ComponentCallbacks.Focus | ComponentCallbacks.Pause | ComponentCallbacks.Quit)) != 0)
            _applicationListeners.Add(component);
        if (component.GameObject.ActiveInHierarchy)
            Activate(component);
    }

    public void OnComponentEnabledChanged(Component component)
    {
        // A component not yet awakened needs nothing now, because Activate reads Enabled after
        // Awake.
        if (!component.GameObject.ActiveInHierarchy || !component.Awakened)
            return;
        if (component.Enabled)
            SendEnable(component);
        else
            SendDisable(component);
    }

    /// <summary>Walks the subtree after an activity or parent change and sends what each component is now owed.</summary>
    public void OnHierarchyActivityMaybeChanged(GameObject go, bool wasActive)
    {
        var isActive = go.ActiveInHierarchy;
        if (isActive == wasActive)
            return;
        if (isActive)
            ActivateTree(go);
        else
            DeactivateTree(go);
    }

    public void QueueDestroy(GameObject go)
    {
        go.DestroyQueued = true;
        _destroyObjects.Add(go);
    }

    public void QueueDestroy(Component component) => _destroyComponents.Add(component);

    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
            return;
        // The order matters: OnDisable goes out while the objects still count as alive, then
        // MarkDestroyed sends OnDestroy, and the object leaves its scene's root list and its
        // parent last.
        if (go.ActiveInHierarchy)
            DeactivateTree(go);
        MarkDestroyed(go);
        if (go.Transform.Parent is null)
            go.Scene?.RemoveRoot(go);
        go.Transform.DetachForDestroy();
    }

    public void RunStarts()
    {
        // Starts may enable further components; those get their start in the next frame, as they were made during it.
        var count = _pendingStart.Count;
        for (var i = 0; i < count; i++)
        {
            // A component disabled and enabled again before this pass is listed twice; the Started
            // check makes the second entry do nothing.
            var c = _pendingStart[i];
            // A component disabled before its start is queued again by its next enable.
            if (c.Started || !c.IsActiveAndEnabled || !c.EnableSent)
                continue;
            c.Started = true;
            Invoke(c, static x => x.Start());
        }
        // Drops just the entries seen by the loop. With 3 pending and 2 more added by their
        // starts, the first 3 go and 2 remain for the next pass.
        _pendingStart.RemoveRange(0, count);
    }

    public void RunUpdate() => RunFrameList(_update, static c => c.Update());

    public void RunLateUpdate() => RunFrameList(_lateUpdate, static c => c.LateUpdate());

    public void RunFixedUpdate() => RunFrameList(_fixedUpdate, static c => c.FixedUpdate());

    public void SendFocus(bool focus) => RunApplicationList(ComponentCallbacks.Focus, c => c.OnApplicationFocus(focus));

    public void SendPause(bool paused) => RunApplicationList(ComponentCallbacks.Pause, c => c.OnApplicationPause(paused));

    public void SendQuit() => RunApplicationList(ComponentCallbacks.Quit, static c => c.OnApplicationQuit());

    public void FlushDestroyed()
    {
        // Callbacks may queue further destruction, so the loop repeats until both queues are
        // empty. Each queue is copied and cleared first, so entries added meanwhile go to the next
        // round.
        while (_destroyComponents.Count > 0 || _destroyObjects.Count > 0)
        {
            var components = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in components)
                DestroyComponentNow(c);
            var objects = _destroyObjects.ToArray();
            _destroyObjects.Clear();
            foreach (var go in objects)
                DestroyNow(go);
        }
    }

    /// <summary>
    /// Both loops walk copies, since callbacks may add or remove components and children. A
    /// component added meanwhile is activated by OnComponentAdded.
    /// </summary>
    private void ActivateTree(GameObject go)
    {
        // Parent first. A callback may deactivate the object; then the rest of the subtree waits for the next activation.
        foreach (var c in go.Components.ToArray())
        {
            if (!go.ActiveInHierarchy)
                return;
            Activate(c);
        }
        foreach (var child in go.Transform.Children.ToArray())
        {
            if (!go.ActiveInHierarchy)
                return;
            if (child.GameObject.ActiveSelf)
                ActivateTree(child.GameObject);
        }
    }

    /// <summary>
    /// Tests EnableSent rather than ActiveSelf, so components in a branch that was already inactive
    /// get no second OnDisable.
    /// </summary>
    private void DeactivateTree(GameObject go)
    {
        foreach (var c in go.Components.ToArray())
            if (c.EnableSent)
                SendDisable(c);
        _world.Coroutines.StopAllOn(go);
        foreach (var child in go.Transform.Children.ToArray())
            DeactivateTree(child.GameObject);
    }

    private void Activate(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (!c.Awakened)
        {
            c.Awakened = true;
            Invoke(c, static x => x.Awake());
            // Awake may have deactivated or destroyed its own object. In the first case OnEnable
            // is left to the next activation, which skips Awake.
            if (!c.GameObject.ActiveInHierarchy || c.IsDestroyed)
                return;
        }
        if (c.Enabled)
            SendEnable(c);
    }

    private void SendEnable(Component c)
    {
        if (c.EnableSent || c is Transform)
            return;
        c.EnableSent = true;
        // Started is never reset, so Start is not repeated after later enables. Queuing before
        // OnEnable puts this component ahead of those its OnEnable activates.
        if (!c.Started)
            _pendingStart.Add(c);
        Invoke(c, static x => x.OnEnable());
    }

    private void SendDisable(Component c)
    {
        if (!c.EnableSent)
            return;
        c.EnableSent = false;
        Invoke(c, static x => x.OnDisable());
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
            return;
        if (c.EnableSent)
            SendDisable(c);
        // Marked after OnDisable but before OnDestroy, so lookups made from OnDestroy no longer
        // return it. A component that never got Awake gets no OnDestroy either.
        c.IsDestroyed = true;
        _world.Coroutines.StopAll(c);
        _world.Timers.CancelAll(c);
        if (c.Awakened)
            Invoke(c, static x => x.OnDestroy());
        c.GameObject.RemoveComponent(c);
    }

    /// <summary>
    /// Works from the deepest children upwards, the reverse of activation. OnDisable is not sent
    /// here; DestroyNow has already done that for active trees.
    /// </summary>
    private void MarkDestroyed(GameObject go)
    {
        foreach (var child in go.Transform.Children.ToArray())
            MarkDestroyed(child.GameObject);
        go.IsDestroyed = true;
        foreach (var c in go.Components.ToArray())
        {
            c.IsDestroyed = true;
            _world.Coroutines.StopAll(c);
            _world.Timers.CancelAll(c);
            if (c.Awakened && c is not Transform)
                Invoke(c, static x => x.OnDestroy());
        }
    }

    private void RunFrameList(List<Component> list, Action<Component> call)
    {
        // The count is fixed up front, so components added by a callback wait for the next pass.
        // Entries are removed after the loop, which keeps the indexes valid.
        var count = list.Count;
        var removed = false;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.IsDestroyed)
            {
                removed = true;
                continue;
            }
            // Requiring Started as well as EnableSent means no frame callback comes before Start.
            if (c.Started && c.EnableSent)
                Invoke(c, call);
        }
        if (removed)
            list.RemoveAll(static c => c.IsDestroyed);
    }

    private void RunApplicationList(ComponentCallbacks flag, Action<Component> call)
    {
        // Unlike the frame lists, this does not check Started, so these callbacks can arrive
        // before Start.
        foreach (var c in _applicationListeners.ToArray())
            if (c.Callbacks.HasFlag(flag) && c.IsActiveAndEnabled)
                Invoke(c, call);
        _applicationListeners.RemoveAll(static c => c.IsDestroyed);
    }

    /// <summary>
    /// Flags set before the call stay set when it throws, so a failed Awake or Start is not tried
    /// again.
    /// </summary>
    private void Invoke(Component c, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            // As in any engine: a failing callback is logged and the frame goes on.
            _world.Log.Exception(e, c.ToString());
        }
    }
}
