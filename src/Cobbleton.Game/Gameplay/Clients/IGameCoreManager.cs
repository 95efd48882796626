namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>A gameplay manager with a one-time initialisation when the level is first prepared.</summary>
public interface IGameCoreManager
{
    void Init();
}
