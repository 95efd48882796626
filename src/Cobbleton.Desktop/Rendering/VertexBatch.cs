using System.Numerics;
using Cobbleton.Engine.Rendering;
using SDL;

namespace Cobbleton.Desktop.Rendering;

/// <summary>
/// Collects quads that share a texture and a clip and draws them with one geometry call. The arrays grow once and
/// are reused, so a frame allocates nothing.
/// </summary>
internal sealed unsafe class VertexBatch
{
    private SDL_Vertex[] _vertices = new SDL_Vertex[4 * 1024];
    private int[] _indices = BuildIndices(1024);
    private readonly bool _premultiplyTint;
    private int _quads;

    /// <param name="premultiplyTint">
    /// Whether tints must be premultiplied here. The GPU renderers multiply texture by tint as given; SDL's software
    /// renderer scales a premultiplied texture's colour by the tint's alpha itself, so it takes straight tints.
    /// </param>
    public VertexBatch(bool premultiplyTint) => _premultiplyTint = premultiplyTint;

    public int DrawCalls { get; private set; }

    public void BeginFrame() => DrawCalls = 0;

    /// <summary>Adds a quad, corners clockwise from the top left, each with its own straight-alpha colour.</summary>
    public void Add(Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft,
        Vector2 uvMin, Vector2 uvMax, Color top, Color bottom)
    {
        if ((_quads + 1) * 4 > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
            _indices = BuildIndices(_vertices.Length / 4);
        }
        var i = _quads * 4;
        var topColor = Tint(top);
        var bottomColor = Tint(bottom);
        _vertices[i] = Vertex(topLeft, uvMin.X, uvMin.Y, topColor);
        _vertices[i + 1] = Vertex(topRight, uvMax.X, uvMin.Y, topColor);
        _vertices[i + 2] = Vertex(bottomRight, uvMax.X, uvMax.Y, bottomColor);
        _vertices[i + 3] = Vertex(bottomLeft, uvMin.X, uvMax.Y, bottomColor);
        _quads++;
    }

    /// <summary>Draws what was added with <paramref name="texture"/> and starts a new batch.</summary>
    public void Flush(SDL_Renderer* renderer, SDL_Texture* texture)
    {
        if (_quads == 0)
            return;
        fixed (SDL_Vertex* vertices = _vertices)
        fixed (int* indices = _indices)
            SDL3.SDL_RenderGeometry(renderer, texture, vertices, _quads * 4, indices, _quads * 6);
        _quads = 0;
        DrawCalls++;
    }

    // Textures hold premultiplied colour, so the tint is premultiplied too, unless the renderer does that itself.
    private SDL_FColor Tint(Color c) => _premultiplyTint
        ? new SDL_FColor { r = c.R * c.A, g = c.G * c.A, b = c.B * c.A, a = c.A }
        : new SDL_FColor { r = c.R, g = c.G, b = c.B, a = c.A };

    private static SDL_Vertex Vertex(Vector2 p, float u, float v, SDL_FColor color) => new()
    {
        position = new SDL_FPoint { x = p.X, y = p.Y },
        tex_coord = new SDL_FPoint { x = u, y = v },
        color = color,
    };

    private static int[] BuildIndices(int quads)
    {
        var indices = new int[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            var v = q * 4;
            var i = q * 6;
            indices[i] = v;
            indices[i + 1] = v + 1;
            indices[i + 2] = v + 2;
            indices[i + 3] = v;
            indices[i + 4] = v + 2;
            indices[i + 5] = v + 3;
        }
        return indices;
    }
}
