namespace Game;

/// <summary>The pictures of link previews, by their file names.</summary>
public enum ShareIconName
{
    BigPX,
    ContinueWin,
    RankUp,
    ICON,
}
