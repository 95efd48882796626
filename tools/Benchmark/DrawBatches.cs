using Cobbleton.Engine.Rendering;

namespace Cobbleton.Benchmark;

/// <summary>
/// Counts the geometry calls the desktop renderer makes for a draw list: it starts a new batch whenever the
/// clip or the atlas page changes. Which page a picture lands on is known only to a real renderer, so this
/// counts as if every picture shared one page (a lower bound; the real program reports its own count).
/// </summary>
internal static class DrawBatches
{
    public static int Count(DrawList list)
    {
        // The play area's background quad opens the first batch.
        var batches = 1;
        var clip = 0;
        foreach (ref readonly var quad in list.Quads)
        {
            if (quad.Image.Kind == DrawImageKind.Sprite && quad.Image.Sprite is null)
                continue;
            if (quad.Clip != clip)
            {
                batches++;
                clip = quad.Clip;
            }
        }
        return batches;
    }
}
