using Cobbleton.Engine.Audio;
using Cobbleton.Game.Core.Assets;

namespace Cobbleton.Game.Services.Audio;

/// <summary>
/// How many players hold each clip. Loads of one key share one asset, so the clip is released only when the last of
/// the players that overlapped on it lets go; releasing at the first would pull it from under the others.
/// </summary>
public static class ClipHolds
{
    private static readonly Dictionary<AudioClip, int> Holders = new(ReferenceEqualityComparer.Instance);

    public static int Count(AudioClip clip) => Holders.GetValueOrDefault(clip);

    public static void Take(AudioClip clip) => Holders[clip] = Count(clip) + 1;

    /// <summary>Lets go of one hold; the last one releases the clip by its name, which is the key it was loaded by.</summary>
    public static void Give(AudioClip clip)
    {
        var left = Count(clip) - 1;
        if (left > 0)
        {
            Holders[clip] = left;
            return;
        }
        Holders.Remove(clip);
        AddressablesManager.Release<AudioClip>(clip.Name);
    }
}
