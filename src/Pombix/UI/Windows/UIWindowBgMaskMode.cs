namespace Game.UI;

/// <summary>What the manager puts behind a window to catch clicks.</summary>
public enum UIWindowBgMaskMode
{
    None,

    /// <summary>An unseen catcher.</summary>
    Normal,

    /// <summary>A catcher that darkens what lies behind.</summary>
    Black,
}
