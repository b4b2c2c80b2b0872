using System.Diagnostics.CodeAnalysis;

namespace Game;

/// <summary>What a grant gave, for the rewards window to show.</summary>
public sealed class RewardsData(
    OrderedDictionary<string, SingleRewardsData> singleRewardsDatas, bool isRewardTransformed)
{
    public OrderedDictionary<string, SingleRewardsData> singleRewardsDatas = singleRewardsDatas;

    /// <summary>A skin that the player owned already was turned into gold.</summary>
    public bool isRewardTransformed = isRewardTransformed;

    public RewardsData() : this([], false)
    {
    }

    /// <summary>Merges the left bundle into the right one's lines, which the result shares.</summary>
    [return: NotNullIfNotNull(nameof(a))]
    [return: NotNullIfNotNull(nameof(b))]
    public static RewardsData? operator +(RewardsData? a, RewardsData? b)
    {
        if (a is null || b is null)
            return a ?? b;

        foreach (var line in a.singleRewardsDatas.Values)
            b.Add(line);
        return new RewardsData(b.singleRewardsDatas, a.isRewardTransformed || b.isRewardTransformed);
    }

    /// <summary>Appends a line, or adds its amount to the line of the same name.</summary>
    internal void Add(SingleRewardsData line)
    {
        if (!singleRewardsDatas.TryAdd(line.name, line))
            singleRewardsDatas[line.name].num += line.num;
    }
}
