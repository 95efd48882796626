namespace Cobbleton.Engine.UI.Graphics;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine pieces: corners kept at their size, edges and centre stretched, by the sprite's border.</summary>
    Sliced,

    /// <summary>Part of the sprite shown, by <see cref="Image.FillAmount"/>, as a bar or a clock hand sweep.</summary>
    Filled,
}

/// <summary>How a filled image grows. <see cref="Image.FillOrigin"/> picks its start edge.</summary>
public enum FillMethod
{
    /// <summary>From the left (origin 0) or the right (1).</summary>
    Horizontal,

    /// <summary>From the bottom (origin 0) or the top (1).</summary>
    Vertical,

    /// <summary>A sweep about the centre starting at the bottom (origin 0), right (1), top (2) or left (3).</summary>
    Radial360,
}
