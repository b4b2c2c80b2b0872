namespace Game;

/// <summary>The outcome of a fetch of the remote switches.</summary>
public sealed record FetchInfo(
    FetchStatus Status,
    FetchFailure Failure = FetchFailure.None,
    DateTimeOffset FetchTime = default,
    DateTimeOffset ThrottledUntil = default);
