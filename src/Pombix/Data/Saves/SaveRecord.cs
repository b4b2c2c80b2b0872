namespace PlayerSaveManager;

/// <summary>One record under one key: loaded at its first use, then kept, and always written whole.</summary>
/// <param name="repair">Makes a record that was read safe to use, whatever the text held.</param>
internal sealed class SaveRecord<T>(string key, Action<T>? repair = null) where T : class, new()
{
    public T Value
    {
        get => field ??= Load();
        set;
    }

    public void Save() => SavedJson.Write(key, Value);

    public void Change(Action<T> change)
    {
        change(Value);
        Save();
    }

    private T Load()
    {
        if (SavedJson.Read<T>(key) is not { } record)
            return new T();

        repair?.Invoke(record);
        return record;
    }
}
