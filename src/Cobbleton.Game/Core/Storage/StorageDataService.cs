/*
 * Runs save, load, delete and reset over the fields registered in StorageData, either on one field
 * found by its exact type or on all of them in registration order. The work is done within the
 * call, and the optional callback runs last, so an exception from a field skips both the remaining
 * fields and the callback. Fields only write into the preferences store; the pause, focus and exit
 * handlers, subscribed in the constructor, ask that store to write itself out.
 */
using Cobbleton.Game.Core.Events;

namespace Cobbleton.Game.Core.Storage;

/// <summary>
/// The service over the field registry. It flushes the store at exit, and also when the game loses focus or is
/// paused, so a player who switches away never loses what was done.
/// </summary>
public sealed class StorageDataService
    : IStorageDataService,
        IEventListener<EventOnApplicationExit>,
        IEventListener<EventOnApplicationPause>,
        IEventListener<EventOnApplicationFocus>
{
    private const string NotFound = "Such type not found at storage data collection.";

    public StorageDataService() => EventSystem.Subscribe(this);

    private static IReadOnlyList<IStorageDataField> Fields => StorageData.Instance.Fields;

    public void LoadAll(Action? onComplete = null)
    {
        foreach (var field in Fields)
            field.Load();
        onComplete?.Invoke();
    }

    public void Save<T>(Action? onComplete = null) where T : IStorageDataField
    {
        Find<T>().Save();
        onComplete?.Invoke();
    }

    public void Save(IStorageDataField field, Action? onComplete = null)
    {
        field.Save();
        onComplete?.Invoke();
    }

    public void SaveAll(Action? onComplete = null)
    {
        foreach (var field in Fields)
            field.Save();
        onComplete?.Invoke();
    }

    /// <summary>
    /// With a StorageDataField this removes the stored key but leaves the value in memory, so a
    /// later save writes it back.
    /// </summary>
    public void Delete<T>(Action? onComplete = null) where T : IStorageDataField
    {
        Find<T>().Delete();
        onComplete?.Invoke();
    }

    public void DeleteAll(Action? onComplete = null)
    {
        foreach (var field in Fields)
            field.Delete();
        onComplete?.Invoke();
    }

    public void ResetAll(Action? onComplete = null)
    {
        // The store is emptied before the resets because setting a field to its default saves it
        // again; wiping afterwards would remove those defaults.
        Prefs.DeleteAll();
        Prefs.Save();
        foreach (var field in Fields)
            field.Reset();
        onComplete?.Invoke();
    }

    public void OnEvent(EventOnApplicationExit evnt) => Prefs.Save();

    public void OnEvent(EventOnApplicationPause evnt)
    {
        if (evnt.pause)
            Prefs.Save();
    }

    public void OnEvent(EventOnApplicationFocus evnt)
    {
        if (!evnt.focus)
            Prefs.Save();
    }

    /// <summary>
    /// The runtime type must equal T, so a base class or interface finds nothing and throws before
    /// the callback runs.
    /// </summary>
    private static IStorageDataField Find<T>() =>
        Fields.FirstOrDefault(f => f.GetType() == typeof(T)) ?? throw new InvalidOperationException(NotFound);
}
