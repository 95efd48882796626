using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Services.Ads.Interstitial;

/// <summary>How many interstitials were closed at a level place.</summary>
public sealed class InterstitialADSCounter() : StorageDataField<StoredINT, int>(nameof(InterstitialADSCounter), new StoredINT(0), false);
