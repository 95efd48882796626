namespace Cobbleton.Tools.Wardrobe;

/// <summary>The pictures to draw again, in the folder (relative to the repository) that holds them.</summary>
public sealed class WardrobeList
{
    public string Folder { get; set; } = "";

    public List<WardrobePicture> Pictures { get; set; } = new();
}
