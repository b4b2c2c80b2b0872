namespace Game;

/// <summary>Gameplay settings. Times are in seconds.</summary>
public sealed class GameSettingConfig
{
    /// <summary>The gravity factor of a released piece.</summary>
    public float gravityScale = 0.98f;

    /// <summary>The pause between two drops.</summary>
    public float dropColdTime = 0.4f;

    /// <summary>The shortest wait before random matching brings a computer opponent.</summary>
    public int AIMatchTimeMin = 15;

    public int AIMatchTimeMax = 30;
    public float comboresetTime = 5;

    /// <summary>The chain length from which a combo is shown.</summary>
    public int latestComboCount = 3;

    /// <summary>How many emojis a player takes into battle.</summary>
    public int maxCarryEmojiCount = 9;
}
