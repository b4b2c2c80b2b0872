namespace PlayerSaveManager;

/// <summary>One record under one key: loaded at its first use, then kept, and always written whole.</summary>
/// <param name="repair">Makes a record that was read safe to use, whatever the text held.</param>
internal sealed class SaveRecord<T>(string key, Action<T>? repair = null) where T : class, new()
{
    private int _deferrals;
    private bool _isWriteDue;

    public T Value
    {
        get => field ??= Load();
        set;
    }

    /// <summary>Writes the record, or, while saving is deferred, at the end of the deferral.</summary>
    public void Save()
    {
        if (_deferrals > 0)
            _isWriteDue = true;
        else
            SavedJson.Write(key, Value);
    }

    public void Change(Action<T> change)
    {
        change(Value);
        Save();
    }

    /// <summary>Gathers every save until the returned scope ends into one write, so that changes that belong
    /// together are kept together or not at all.</summary>
    public Deferral Defer()
    {
        _deferrals++;
        return new Deferral(this);
    }

    private void EndDeferral()
    {
        if (--_deferrals > 0 || !_isWriteDue)
            return;

        _isWriteDue = false;
        SavedJson.Write(key, Value);
    }

    private T Load()
    {
        if (SavedJson.Read<T>(key) is not { } record)
            return new T();

        repair?.Invoke(record);
        return record;
    }

    /// <summary>The scope of <see cref="Defer"/>.</summary>
    public readonly struct Deferral(SaveRecord<T> record) : IDisposable
    {
        public void Dispose() => record.EndDeferral();
    }
}
