namespace Cobbleton.Game.Gameplay.Configs;

/// <summary>The verdict on a player name.</summary>
public enum NameErrorCode
{
    AllOk = 0,
    Empty = 1,
    LessMinLenght = 2,
    OnlySpecChars = 3,
    NotLatinSymbols = 4,
    Profanity = 5,
}
