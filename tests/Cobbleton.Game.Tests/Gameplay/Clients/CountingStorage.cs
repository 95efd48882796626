using Cobbleton.Game.Core.Storage;

namespace Cobbleton.Game.Tests.Gameplay.Clients;

/// <summary>A storage service that only counts the saves of each field, so tests see what was written when.</summary>
public sealed class CountingStorage : IStorageDataService
{
    public int Saves { get; private set; }

    public void Save(IStorageDataField field, Action? onComplete = null)
    {
        Saves++;
        onComplete?.Invoke();
    }

    public void Save<T>(Action? onComplete = null) where T : IStorageDataField => Save(null!, onComplete);

    public void LoadAll(Action? onComplete = null) => onComplete?.Invoke();

    public void SaveAll(Action? onComplete = null) => onComplete?.Invoke();

    public void Delete<T>(Action? onComplete = null) where T : IStorageDataField => onComplete?.Invoke();

    public void DeleteAll(Action? onComplete = null) => onComplete?.Invoke();

    public void ResetAll(Action? onComplete = null) => onComplete?.Invoke();
}
