using Cobbleton.Engine.Core;

namespace Cobbleton.Engine.Rendering;

/// <summary>A component that draws in the world through a camera, sorted by layer, order, then distance.</summary>
public abstract class Renderer : Component
{
    private static long _nextSequence;

    /// <summary>Creation order; breaks ties so that equal sort keys never swap between frames.</summary>
    internal long Sequence { get; } = Interlocked.Increment(ref _nextSequence);

    /// <summary>Coarse sort group; higher draws later (on top).</summary>
    public int SortingLayer { get; set; }

    /// <summary>Fine sort inside a layer; higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether this renderer is drawn by world cameras. Canvases in overlay mode say no.</summary>
    public virtual bool DrawnByCameras => true;

    /// <summary>Adds this renderer's quads to the frame.</summary>
    public abstract void Emit(RenderContext context);

    protected internal override void OnEnable() => World.Current.Get<RenderSystem>().Register(this);

    protected internal override void OnDisable() => World.Current.Get<RenderSystem>().Unregister(this);
}
