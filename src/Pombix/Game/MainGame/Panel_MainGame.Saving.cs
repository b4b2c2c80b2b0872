namespace Game;

// The running game is kept as it goes, so that a game that ends without warning comes back as it stood.
public partial class Panel_MainGame
{
    private const double StillSaveSeconds = 1;

    /// <summary>How far a piece may roll or settle before its board is kept again.</summary>
    private const float SettleMetres = 0.05f;

    private double _lastStillSave = double.NegativeInfinity;
    private bool _isBoardChanged;

    /// <summary>The board has another piece, score or held piece than when it was last kept.</summary>
    protected void MarkBoardChanged() => _isBoardChanged = true;

    // Only a board at rest is kept, as play leaves it between moves: a save hurries no merge and no piece along.
    private void SaveWhenStill()
    {
        if (Globals.islose || GameMediation.m_GameState == GameState.over
            || Time.RealElapsed - _lastStillSave < StillSaveSeconds || !cloud.IsStill
            || (!_isBoardChanged && !cloud.HasMovedFrom(SavedGame.data.fruitDatas, SettleMetres)))
            return;

        _isBoardChanged = false;
        _lastStillSave = Time.RealElapsed;
        Save();
    }
}
