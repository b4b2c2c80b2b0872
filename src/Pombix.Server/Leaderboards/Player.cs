namespace Pombix.Server;

/// <summary>Who an entry belongs to. Name and country are null until the player has sent them.</summary>
internal sealed record Player(string UserId, string? Name, string? Country);
