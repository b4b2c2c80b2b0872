namespace Game;

/// <summary>The bindings of an ordinary mouse, of which the game has none.</summary>
public sealed class IEL_NormalMouse;
