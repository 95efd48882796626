using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Animation;

/// <summary>The bindings of the clips one object has played, made on first play and kept for the object's life.</summary>
internal sealed class ClipBindings
{
    private readonly Dictionary<AnimationClip, ClipBinding> _bindings = new();

    public ClipBinding For(AnimationClip clip, GameObject root)
    {
        if (!_bindings.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(clip, root);
            _bindings.Add(clip, binding);
        }
        return binding;
    }

    /// <summary>Forgets every binding, so that the next play resolves its targets again (after the object's children changed).</summary>
    public void Clear() => _bindings.Clear();
}
