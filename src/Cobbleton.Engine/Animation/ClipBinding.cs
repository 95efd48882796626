using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Animation;

/// <summary>
/// A clip resolved against one animated object: each curve's component and compiled setter, found once when the
/// clip is first played there, so that sampling is a curve evaluation and a delegate call per curve.
/// </summary>
internal sealed class ClipBinding
{
    private readonly GameObject _root;
    private readonly Target[] _targets;
    private readonly bool[] _silentEventWarned;

    public ClipBinding(AnimationClip clip, GameObject root)
    {
        Clip = clip;
        _root = root;
        Duration = clip.Duration;
        _targets = new Target[clip.Curves.Count];
        for (var i = 0; i < _targets.Length; i++)
            _targets[i] = Resolve(clip.Curves[i]);
        _silentEventWarned = new bool[clip.Events.Count];
    }

    public AnimationClip Clip { get; }

    public float Duration { get; }

    /// <summary>Writes every curve's value at <paramref name="time"/> into its target.</summary>
    public void Apply(float time)
    {
        foreach (var target in _targets)
        {
            if (target.Activates is { } go)
            {
                go.SetActive(target.Curve.Evaluate(time) >= 0.5f);
                continue;
            }
            if (target.Setter is null || target.Component!.IsDestroyed)
                continue;
            target.Setter(target.Component, target.Curve.Evaluate(time));
        }
    }

    /// <summary>Calls the events timed after <paramref name="from"/> (or at it, when <paramref name="includeFrom"/>) up to and at <paramref name="to"/>.</summary>
    public void FireEvents(float from, float to, bool includeFrom)
    {
        var events = Clip.Events;
        for (var i = 0; i < events.Count && i < _silentEventWarned.Length; i++)
        {
            var e = events[i];
            if (e.Time > to || e.Time < from || (e.Time == from && !includeFrom))
                continue;
            // An event may switch the object off; the clip has stopped then, and so do its calls.
            if (!_root.ActiveInHierarchy)
                return;
            if (!Send(e) && !_silentEventWarned[i])
            {
                _silentEventWarned[i] = true;
                _root.World.Log.Warning($"Clip '{Clip.Name}' on '{_root.Name}': no component has a method '{e.Function}' for its event.");
            }
        }
    }

    private bool Send(ClipEvent e)
    {
        var received = false;
        var components = _root.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed || ClipEventInvokers.For(component.GetType(), e.Function) is not { } call)
                continue;
            received = true;
            try
            {
                call(component, e);
            }
            catch (Exception exception)
            {
                _root.World.Log.Exception(exception, $"Event '{e.Function}' of clip '{Clip.Name}' on {component}");
            }
        }
        return received;
    }

    private Target Resolve(ClipCurve curve)
    {
        if (!PropertyPath.TryParse(curve.Property, out var path))
            return Unresolved(curve, "is not of the form child/Component.Member");
        var owner = path.ChildPath.Length == 0 ? _root.Transform : _root.Transform.Find(path.ChildPath);
        if (owner is null)
            return Unresolved(curve, $"names no child '{path.ChildPath}'");
        if (path.ComponentName == nameof(GameObject) && path.Members == "Active")
            return new Target(curve, null, null, owner.GameObject);
        var component = FindComponent(owner.GameObject, path.ComponentName);
        if (component is null)
            return Unresolved(curve, $"names no component '{path.ComponentName}' on '{owner.GameObject.Name}'");
        var setter = PropertySetters.For(component.GetType(), path.Members);
        return setter is null
            ? Unresolved(curve, $"names no writable number '{path.Members}' of {component.GetType().Name}")
            : new Target(curve, component, setter, null);
    }

    /// <summary>The first component whose type, or a base type, has the name; so "Renderer" finds a sprite renderer.</summary>
    private static Component? FindComponent(GameObject go, string typeName)
    {
        foreach (var component in go.Components)
            for (var t = component.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
                if (t.Name == typeName && !component.IsDestroyed)
                    return component;
        return null;
    }

    private Target Unresolved(ClipCurve curve, string why)
    {
        _root.World.Log.Warning($"Clip '{Clip.Name}' on '{_root.Name}': the curve '{curve.Property}' {why}; it is skipped.");
        return new Target(curve, null, null, null);
    }

    private readonly record struct Target(ClipCurve Curve, Component? Component, Action<Component, float>? Setter, GameObject? Activates);
}
