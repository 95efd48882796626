using Cobbleton.Engine.Assets;

namespace Cobbleton.Engine.Audio;

/// <summary>
/// Wave files as assets: keyed under "sounds", and among the built-in resources. A clip is named by the key it was
/// loaded with, so that it can be released by its own name.
/// </summary>
public static class AudioClipAssets
{
    public static AssetKind Kind { get; } = new("sound", typeof(AudioClip), [new AssetFolder("sounds", ".wav")], ".wav",
        static (_, key, file) => AudioClip.Load(file.FullPath, key));
}
