namespace Game;

/// <summary>Texts that are built in rather than translated.</summary>
public static class ClientString
{
    public static IReadOnlyDictionary<string, string> Texts { get; } = new Dictionary<string, string>
    {
        ["Help"] = "帮助",
        ["Like"] = "点赞",
    };
}
