namespace Game;

// The running game is kept as it goes, so that a game that ends without warning comes back as it stood.
public partial class Panel_MainGame
{
    private const double StillSaveSeconds = 1;

    /// <summary>How long a changed board waits for a moment with nothing falling before it is kept without what falls.
    /// </summary>
    private const double LongestUnkeptSeconds = 2;

    /// <summary>How far a piece may roll or settle before its board is kept again.</summary>
    private const float SettleMetres = 0.05f;

    private double _lastStillSave = double.NegativeInfinity;
    private bool _isBoardChanged;

    /// <summary>The board has another piece, score or held piece than when it was last kept.</summary>
    protected void MarkBoardChanged() => _isBoardChanged = true;

    // Only a board at rest is kept, as play leaves it between moves: a save hurries no merge and no piece along.
    // Quick drops may leave a piece on its way down at every moment; after a while such a board is kept too, without
    // the pieces that are still falling, rather than not at all. A merge is never hurried for it.
    private void SaveWhenStill()
    {
        var sinceSave = Time.RealElapsed - _lastStillSave;
        if (Globals.islose || GameMediation.m_GameState == GameState.over || sinceSave < StillSaveSeconds
            || !(cloud.IsStill || (sinceSave >= LongestUnkeptSeconds && cloud.IsStillButForFalls))
            || (!_isBoardChanged && !cloud.HasMovedFrom(SavedGame.data.fruitDatas, SettleMetres)))
            return;

        _isBoardChanged = false;
        _lastStillSave = Time.RealElapsed;
        Save();
    }
}
