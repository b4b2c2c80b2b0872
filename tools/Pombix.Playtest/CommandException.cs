namespace Pombix.Playtest;

/// <summary>A command cannot be carried out, which is no fault of the game's.</summary>
internal sealed class CommandException(string message) : Exception(message);
