namespace Cobbleton.Game.Core.Configs;

/// <summary>A plain config whose data record the remote configuration fills; <see cref="Updated"/> follows each apply.</summary>
public class ConfigWithData<TData> : IConfigWithData<TData>, IUpdatable<TData?>
{
    private Action<TData?>? _updated;

    public virtual event Action<TData?> Updated
    {
        add => Swap(current => (Action<TData?>?)Delegate.Combine(current, value));
        remove => Swap(current => (Action<TData?>?)Delegate.Remove(current, value));
    }

    public virtual TData? Data { get; set; }

    public virtual void CallUpdated() => _updated?.Invoke(Data);

    /// <summary>Replaces the listener list with one compare-and-swap, retried until no other change came between.</summary>
    private void Swap(Func<Action<TData?>?, Action<TData?>?> change)
    {
        Action<TData?>? seen;
        do
            seen = _updated;
        while (Interlocked.CompareExchange(ref _updated, change(seen), seen) != seen);
    }
}
