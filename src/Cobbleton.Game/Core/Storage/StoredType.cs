namespace Cobbleton.Game.Core.Storage;

/// <summary>The value of one stored kind; the kind decides how it is written under a key and read back.</summary>
public interface IStoredType<T>
{
    T Value { get; set; }

    void Save(string name);

    T Load(string name);
}

/// <summary>Base of the stored kinds: a current value, written and read under a preferences key.</summary>
public abstract class StoredType<T>(T value) : IStoredType<T>
{
    /// <summary>Key of the switch that, when not 0, makes every kind but JSON skip its writes.</summary>
    public const string SaveOffKey = "SaveOff";

    public virtual T Value { get; set; } = value;

    public abstract void Save(string name);

    public abstract T Load(string name);

    public void Delete(string name) => Prefs.DeleteKey(name);

    protected static bool IsSaveOff => Prefs.GetInt(SaveOffKey, 0) != 0;

    // A field is loaded more than once as it is made and registered; the same damaged text is reported and kept once.
    private string? _keptText;

    /// <summary>
    /// A stored text that cannot be read: it is logged and kept under a backup key, and the current value stays,
    /// so one damaged value never stops the game from starting.
    /// </summary>
    protected T KeepDamaged(string name, string text, Exception error)
    {
        KeepText(name, text, error.Message + "; the default is used");
        return Value;
    }

    /// <summary>Logs why a stored text was not read as it stands and keeps it under the backup key, once per text.</summary>
    protected void KeepText(string name, string text, string why)
    {
        if (text == _keptText)
            return;
        _keptText = text;
        var backupKey = name + ".damaged";
        Cobbleton.Engine.Core.Log.Error($"[Storage] The stored value of \"{name}\" cannot be read as it stands ({why}); it is kept under \"{backupKey}\".");
        Prefs.SetString(backupKey, text);
    }
}
