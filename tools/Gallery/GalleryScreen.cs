namespace Cobbleton.Tools.Gallery;

/// <summary>One screen of the gallery: its name on the command line, how it is opened and how it is put away again.</summary>
internal sealed record GalleryScreen(string Name, Func<Task> Open, Func<Task> Close);
