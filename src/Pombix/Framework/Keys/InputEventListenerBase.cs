namespace Game;

/// <summary>Owns one <see cref="InputEvent"/> for each command, on the keys that a subclass gives.</summary>
public abstract class InputEventListenerBase<T> where T : struct, Enum
{
    private readonly Dictionary<T, Key> _keyCodes = [];

    private readonly Dictionary<T, InputEvent> _events =
        Enum.GetValues<T>().Distinct().ToDictionary(command => command, _ => new InputEvent(Key.None, onDown: null));

    public IReadOnlyDictionary<T, Key> KeyCodes => _keyCodes;

    public InputEvent this[T command] => _events[command];

    /// <summary>Binds the commands to the keys that <see cref="ReadKeyCodes"/> gives now.</summary>
    public void LoadKeyCodes()
    {
        if (ReadKeyCodes() is not { } bindings)
        {
            VorelDebug.Log("读取为空");
            return;
        }

        foreach (var (command, key) in bindings)
        {
            _keyCodes[command] = key;
            _events[command].ResetKeyCode(key);
        }
    }

    /// <summary>To be called once a frame.</summary>
    public void Listen()
    {
        foreach (var inputEvent in _events.Values)
            inputEvent.Listen();
    }

    protected abstract IReadOnlyList<KeyEnumKeycode<T>>? ReadKeyCodes();
}
