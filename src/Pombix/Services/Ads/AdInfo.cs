namespace Game;

/// <summary>The ad that a notice is about, with its revenue in US dollars and, after a failure, the reason.</summary>
public sealed record AdInfo(string UnitId, string Format, string NetworkName, double Revenue, string? Error = null);
