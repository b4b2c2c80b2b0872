namespace Game;

/// <summary>Binds a command to a key.</summary>
public readonly record struct KeyEnumKeycode<T>(T keyEnum, Key keyCode) where T : struct, Enum;
