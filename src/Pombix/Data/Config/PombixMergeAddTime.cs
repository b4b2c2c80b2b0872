namespace Game;

/// <summary>The bonus seconds for making a piece level in a battle.</summary>
public sealed class PombixMergeAddTime
{
    public int level;
    public int times;
}
