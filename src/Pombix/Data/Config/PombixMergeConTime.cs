namespace Game;

/// <summary>The bonus seconds for a combo count in a battle.</summary>
public sealed class PombixMergeConTime
{
    public int count;
    public int time;
}
