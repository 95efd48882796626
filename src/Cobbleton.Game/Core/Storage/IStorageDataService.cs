namespace Cobbleton.Game.Core.Storage;

/// <summary>Marker of the services bound in the container.</summary>
public interface IService;

/// <summary>Saves, loads, deletes and resets stored fields, one field by its type or all of them.</summary>
public interface IStorageDataService : IService
{
    void LoadAll(Action? onComplete = null);

    void Save<T>(Action? onComplete = null) where T : IStorageDataField;

    void Save(IStorageDataField field, Action? onComplete = null);

    void SaveAll(Action? onComplete = null);

    void Delete<T>(Action? onComplete = null) where T : IStorageDataField;

    void DeleteAll(Action? onComplete = null);

    void ResetAll(Action? onComplete = null);
}
