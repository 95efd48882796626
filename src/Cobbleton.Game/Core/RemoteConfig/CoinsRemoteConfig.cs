namespace Cobbleton.Game.Core.RemoteConfig;

/// <summary>The "Coins" entry: its record is parsed to check it, then dropped, as no feature of this game uses coins.</summary>
public sealed class CoinsRemoteConfig(Gameplay.Configs.GameConfig gameConfig) : Config("Coins")
{
    private readonly Gameplay.Configs.GameConfig _gameConfig = gameConfig;

    public override void ApplyConfig(IRemoteValues service) => RemoteText.Parse<CoinsData>(service.GetString(Name), Name);

    public override void ApplyDefaults(IReadOnlyDictionary<string, object?> defaults)
    {
        if (defaults.TryGetValue(Name, out var value))
            RemoteText.Parse<CoinsData>(RemoteText.Of(value), Name);
    }

    /// <summary>Eleven coin amounts of features this game does not have.</summary>
    public sealed class CoinsData
    {
        public int DailyBonus;
        public int LevelComplete;
        public int LevelCompleteAd;
        public int FreeCoins;
        public int FreeCoinsAd;
        public int Spin;
        public int SpinAd;
        public int Chest;
        public int ChestAd;
        public int Offer;
        public int OfferAd;
    }
}
