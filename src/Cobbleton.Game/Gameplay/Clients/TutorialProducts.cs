namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>The fixed product ids of the tutorial: the drink machine's parts, the machine and its drink.</summary>
public static class TutorialProducts
{
    public const int Drink = 3;
    public const int FirstPart = 8;
    public const int ThirdPart = 10;
    public const int Generator = 21;
}
