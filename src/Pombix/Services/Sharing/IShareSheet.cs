namespace Game;

/// <summary>The sheet on which the player passes a text on.</summary>
public interface IShareSheet
{
    /// <summary>Opens the sheet; the callback runs once, when it closes.</summary>
    void Share(string subject, string text, Action<ShareResult> onResult);
}
