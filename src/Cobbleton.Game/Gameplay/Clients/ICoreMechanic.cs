namespace Cobbleton.Game.Gameplay.Clients;

/// <summary>The level page's handle on the gameplay.</summary>
public interface ICoreMechanic
{
    Task Prepare();

    void Start();

    void Stop();

    void Subscribe();

    void UnSubscribe();
}
