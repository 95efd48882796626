namespace Cobbleton.Game.Gameplay.Rewards;

/// <summary>The resources a reward can give.</summary>
public enum ResourceType
{
    None = 0,
    Dollars = 1,
    Bulb_Hint = 2,
    Finger_Hint = 3,
    Flash_Hint = 4,
    Mega_Hint = 6,
    Ticket = 9,
    PaperPlanes = 10,
    Energy = 11,
}
