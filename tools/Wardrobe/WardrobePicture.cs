namespace Cobbleton.Tools.Wardrobe;

/// <summary>
/// One picture: the gradients whose stops are its clothes (or hair), further colours used for them elsewhere in
/// the file, and the colours of its other looks. The first stop of the first gradient is the colour a look replaces.
/// </summary>
public sealed class WardrobePicture
{
    public string Source { get; set; } = "";

    public List<string> Gradients { get; set; } = new();

    public List<string> Colours { get; set; } = new();

    public List<string> Looks { get; set; } = new();
}
