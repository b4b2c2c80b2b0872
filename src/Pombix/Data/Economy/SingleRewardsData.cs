namespace Game;

/// <summary>One line of a reward bundle: an amount of gold, or a skin.</summary>
public sealed class SingleRewardsData(Sprite? cover, int num, string name, object? data)
{
    public Sprite? cover = cover;
    public int num = num;

    /// <summary>The line's key in its bundle: the name of a currency or of a skin.</summary>
    public string name = name;

    /// <summary>The <see cref="SkinData"/> of a newly granted skin, otherwise null.</summary>
    public object? data = data;

    public SingleRewardsData() : this(null, 0, "", null)
    {
    }
}
