namespace Cobbleton.Game.Gameplay.LevelData;

/// <summary>A level's description: the number of the task it plays.</summary>
public readonly record struct LevelData(int task);
