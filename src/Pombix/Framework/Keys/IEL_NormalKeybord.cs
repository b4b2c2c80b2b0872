namespace Game;

/// <summary>The bindings of an ordinary keyboard, of which the game has none.</summary>
public sealed class IEL_NormalKeybord;
