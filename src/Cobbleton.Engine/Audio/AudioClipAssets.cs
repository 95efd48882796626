using System.Runtime.CompilerServices;
using Cobbleton.Engine.Assets;
using Cobbleton.Engine.Content;

namespace Cobbleton.Engine.Audio;

/// <summary>
/// Wave files as assets: keyed under "sounds", and among the built-in resources. A clip is named by the key it was
/// loaded with, so that it can be released by its own name.
/// </summary>
public static class AudioClipAssets
{
    // Decoded samples by file, for each registry. A sound is evicted when its last player lets go, so a sound played
    // every few seconds was read from disk, decoded and resampled each time on the frame thread (a merge's sound was
    // some 50 KB of garbage). The game's sounds are few and short; a load now makes a new clip on the same samples.
    private static readonly ConditionalWeakTable<AssetRegistry, Dictionary<string, AudioClip>> Decoded = new();

    public static AssetKind Kind { get; } = new("sound", typeof(AudioClip), [new AssetFolder("sounds", ".wav")], ".wav", Load);

    private static AudioClip Load(AssetRegistry assets, string key, ContentFile file)
    {
        var decoded = Decoded.GetOrCreateValue(assets);
        lock (decoded)
        {
            if (!decoded.TryGetValue(file.FullPath, out var clip))
                decoded[file.FullPath] = clip = AudioClip.FromWav(assets.ReadBytes(file), key, file.FullPath);
            return clip.Renamed(key);
        }
    }
}
