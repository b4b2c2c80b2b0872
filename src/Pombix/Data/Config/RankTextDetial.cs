namespace Game;

/// <summary>The picture and text colours of a leaderboard row.</summary>
public sealed class RankTextDetial
{
    public Sprite? sprite;
    public Color text_MedalColor;
    public Color text_PlayerNameColor;
    public Color text_PlayerScoreColor;
}
