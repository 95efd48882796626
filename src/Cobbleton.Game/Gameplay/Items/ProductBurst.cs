using Cobbleton.Engine.Core;
using Cobbleton.Engine.Effects;
using Cobbleton.Engine.Rendering.WorldRenderers;

namespace Cobbleton.Game.Gameplay.Items;

/// <summary>
/// Gives a burst the picture its item shows, so the pieces of a merge fly out in the new product's own colours. A
/// view reused for another product may get its picture a frame after the burst starts, so it follows while active.
/// </summary>
public sealed class ProductBurst : Component
{
    public SpriteRenderer? source;
    public ParticleEmitter? emitter;

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (emitter is not null && source?.Sprite is { } picture && emitter.Sprite != picture)
            emitter.Sprite = picture;
    }
}
