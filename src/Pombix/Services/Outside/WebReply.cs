namespace Game;

/// <summary>How an HTTP exchange ended.</summary>
/// <param name="StatusCode">0 when no response arrived.</param>
/// <param name="Error">Why the exchange failed; null when it succeeded.</param>
public sealed record WebReply(int StatusCode, string Text, string? Error)
{
    public bool IsSuccess => Error is null;
}
