using Cobbleton.Game.Core.Time;
using Cobbleton.Game.Gameplay.Configs;
using Cobbleton.Game.Gameplay.Rewards;

namespace Cobbleton.Game.Core.Storage.Fields;

/// <summary>The version the stored values were written by.</summary>
public sealed class AppVersion() : StorageDataField<StoredSTRING, string>(nameof(AppVersion), new StoredSTRING("1.0.0"), false), IStorageMigrate
{
    /// <summary>Records the running version when it differs from the stored one.</summary>
    public bool Migrate(object? values)
    {
        var running = typeof(AppVersion).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        if (Value == running)
            return false;
        Value = running;
        return true;
    }
}

/// <summary>The date of the first run, fixed on that run.</summary>
public sealed class StartPlayDate() : StorageDataField<StoredDATETIME, DateTime>(nameof(StartPlayDate), new StoredDATETIME(AppTimeAdapter.Now), true);

public sealed class IsFirstLaunch() : StorageDataField<StoredBOOL, bool>(nameof(IsFirstLaunch), new StoredBOOL(true), false);

public sealed class NextLevel() : StorageDataField<StoredINT, int>(nameof(NextLevel), new StoredINT(2), false);

/// <summary>How many times the game was launched.</summary>
public sealed class GameNum() : StorageDataField<StoredINT, int>(nameof(GameNum), new StoredINT(0), false);

public sealed class LastPlayDate() : StorageDataField<StoredDATETIME, DateTime>(nameof(LastPlayDate), new StoredDATETIME(AppTimeAdapter.Now), false);

/// <summary>The player's money.</summary>
public sealed class Dollars(GameConfig gameConfig) : StorageDataField<StoredINT, int>(nameof(Dollars), new StoredINT(gameConfig.startDollars), false), IResource
{
    public ResourceType Type => ResourceType.Dollars;
}

/// <summary>The player's energy; a new game starts full.</summary>
public sealed class Energy : StorageDataField<StoredINT, int>, IResource
{
    /// <summary>The settings are taken, as for money, but a new game always starts with 100.</summary>
    public Energy(GameConfig gameConfig)
        : base(nameof(Energy), new StoredINT(100), false) { }

    public ResourceType Type => ResourceType.Energy;
}

public sealed class IsSkipAds() : StorageDataField<StoredBOOL, bool>(nameof(IsSkipAds), new StoredBOOL(false), false);

public sealed class RewardedADSCounter() : StorageDataField<StoredINT, int>(nameof(RewardedADSCounter), new StoredINT(0), false);

public sealed class BannerADSCounter() : StorageDataField<StoredINT, int>(nameof(BannerADSCounter), new StoredINT(0), false);

public sealed class CurrentLevel() : StorageDataField<StoredINT, int>(nameof(CurrentLevel), new StoredINT(1), false);

/// <summary>Mega hints; no installer binds it, the reward lookup names it.</summary>
public sealed class MegaHints(int defValue) : StorageDataField<StoredINT, int>(nameof(MegaHints), new StoredINT(defValue), false), IResource
{
    public ResourceType Type => ResourceType.Mega_Hint;
}

/// <summary>A stored value that can bring itself up to date with the running version.</summary>
public interface IStorageMigrate
{
    bool Migrate(object? values);
}
