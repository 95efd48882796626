using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Common;

namespace Cobbleton.Game.Core.Storage;

/// <summary>The registry of every stored field, in registration order.</summary>
public sealed class StorageData : Singleton<StorageData>
{
    private readonly List<IStorageDataField> _data = new();

    public static bool IsInitialized { get; private set; }

    public IReadOnlyList<IStorageDataField> Fields => _data;

    /// <summary>Adds the field and loads it; a field already registered is neither added nor loaded again.</summary>
    public void Register(IStorageDataField field)
    {
        if (_data.Any(f => ReferenceEquals(f, field)))
            return;
        _data.Add(field);
        field.Load();
    }

    public void Init()
    {
        IsInitialized = true;
        if (Prefs.GetInt(StoredType<int>.SaveOffKey, 0) != 0)
            Log.Warning("Save disabled");
    }

    /// <summary>The first registered field whose type is exactly <typeparamref name="T"/>.</summary>
    public T? Get<T>() where T : class, IStorageDataField => _data.FirstOrDefault(f => f.GetType() == typeof(T)) as T;
}
