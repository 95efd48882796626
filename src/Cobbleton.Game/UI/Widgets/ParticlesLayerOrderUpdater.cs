using Cobbleton.Engine.Core;
using Cobbleton.Engine.Effects;
using Cobbleton.Engine.UI;

namespace Cobbleton.Game.UI.Widgets;

/// <summary>Keeps a particle effect inside a canvas drawn just above that canvas, whatever order the canvas has.</summary>
public sealed class ParticlesLayerOrderUpdater : Component
{
    public int offset = 1;

    private ParticleEmitter? _ps;

    protected override void OnEnable()
    {
        _ps = GetComponent<ParticleEmitter>();
        if (_ps is null)
            return;
        for (var node = _ps.Transform; node is not null; node = node.Parent)
        {
            if (node.GameObject.GetComponent<Canvas>() is { } canvas)
            {
                _ps.SortingOrder = canvas.SortingOrder + offset;
                return;
            }
        }
    }
}
