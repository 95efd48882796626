namespace Cobbleton.Game.Core.Storage;

/// <summary>A named persistent value: save, load, delete and reset.</summary>
public interface IStorageDataField
{
    void Save();

    void Load();

    void Delete();

    void Reset();
}

/// <summary>A stored field with a typed value.</summary>
public interface IStorageDataField<T> : IStorageDataField
{
    T Value { get; set; }
}
