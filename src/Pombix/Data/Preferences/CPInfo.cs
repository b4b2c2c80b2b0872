namespace GameData;

/// <summary>Numbers kept under a name for the level map.</summary>
public sealed class CPInfo
{
    public List<int> cpInfo = [];
}
