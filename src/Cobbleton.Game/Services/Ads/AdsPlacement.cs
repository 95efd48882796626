namespace Cobbleton.Game.Services.Ads;

/// <summary>The place in the game that asked for an ad; only logged and carried along.</summary>
public enum AdsPlacement
{
    none = 0,
    energy_refill = 1,
    bonus_popup = 2,
    minimize_app = 29,
    restart_level = 30,
}
