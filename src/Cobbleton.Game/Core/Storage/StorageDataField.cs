namespace Cobbleton.Game.Core.Storage;

/// <summary>
/// A named persistent value under one preferences key, with a default and a change event. Setting the value
/// always saves it and raises the event.
/// </summary>
public abstract class StorageDataField<T, N> : IStorageDataField<N>
    where T : StoredType<N>
{
    public readonly ValueUpdateEvent ValueUpdateEvnt = new();
    protected readonly string _name;
    protected readonly T _data;
    protected readonly N _defValue;
    private readonly IStorageDataField _this;

    protected StorageDataField(string name, T data, bool immediateLoadSave)
    {
        _name = name;
        _data = data;
        _defValue = PristineCopy(data.Value);
        _this = this;
        if (immediateLoadSave)
        {
            Load();
            Save();
        }
    }

    public string Name => _name;

    public virtual N Value
    {
        get => GetData();
        set
        {
            _data.Value = value;
            _this.Save();
            ValueUpdateEvnt.Invoke(_data.Value);
        }
    }

    public virtual void Save() => _data.Save(_name);

    public virtual void Load() => _data.Load(_name);

    public virtual void Delete() => _data.Delete(_name);

    /// <summary>Sets the value back to the default: a fresh copy for objects, so later changes never alter the default.</summary>
    public virtual void Reset() => Value = PristineCopy(_defValue);

    public virtual N GetData() => _data.Value;

    private N PristineCopy(N value) => _data is IDeepCopier copier ? (N)copier.CopyObject(value!) : value;

    /// <summary>The change event of a field: listeners receive the value now held.</summary>
    public sealed class ValueUpdateEvent
    {
        private Action<N>? _listeners;

        public void AddListener(Action<N> listener) => _listeners += listener;

        public void RemoveListener(Action<N> listener) => _listeners -= listener;

        public void RemoveAllListeners() => _listeners = null;

        public void Invoke(N value) => _listeners?.Invoke(value);
    }
}
