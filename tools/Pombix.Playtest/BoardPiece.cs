using Game;

namespace Pombix.Playtest;

/// <summary>A piece on the player's own board, and where its centre is, in canvas units.</summary>
public sealed record BoardPiece(int Level, float X, float Y)
{
    /// <summary>The pieces on the game or battle screen that is shown, without the held one.</summary>
    internal static BoardPiece[] All()
    {
        var game = Shown();
        return
        [
            .. from piece in game.GetAllPXFromPXCreater<Fruit>()
               let centre = Screen.FromWorld(piece.Transform.Position)
               select new BoardPiece(piece.cur_level, MathF.Round(centre.X, 1), MathF.Round(centre.Y, 1)),
        ];
    }

    /// <summary>Puts the piece on the board as if a merge had made it, to reach in seconds what takes minutes.</summary>
    internal void Put()
    {
        if (Level < 1 || Level > GlobalDataManager.Instance.maxLevel)
            throw new CommandException($"There is no level {Level}.");

        var dropper = Shown().cloud;
        var piece = dropper.GetANewPX(dropper.tans_PombixParent);
        piece.Transform.Position = Screen.ToWorld(new Vector2(X, Y));
        piece.SetPombix(Level, isNew: false);
        piece.EnablePombix(0, 0);
    }

    private static Panel_MainGame Shown() =>
        Scene.Find<Panel_MainGame>() ?? throw new CommandException("No board is shown.");
}
