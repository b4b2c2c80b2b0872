using Game;

namespace Pombix.Playtest;

/// <summary>A piece on the player's own board, and where its centre is, in canvas units.</summary>
public sealed record BoardPiece(int Level, float X, float Y)
{
    /// <summary>The pieces on the game or battle screen that is shown, without the held one.</summary>
    internal static BoardPiece[] All() =>
        [.. Shown().GetAllPXFromPXCreater<Fruit>().Select(piece => At(piece.cur_level, piece.Transform.Position))];

    /// <summary>The pieces in a battle's mirror, at the places that they stand for on the opponent's screen.</summary>
    internal static BoardPiece[] Mirrored()
    {
        var mirror = Scene.Find<ShowBoxView>() ?? throw new CommandException("No mirror is shown.");
        var board = Shown().cloud.tans_PombixParent;
        return
        [
            .. from image in mirror.Pieces.Values
               select At(image.pxData!.level, board.ToWorld(image.Transform.LocalPosition)),
        ];
    }

    /// <summary>Puts the piece on the board as if a merge made it, to reach in seconds what takes minutes.</summary>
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

    private static BoardPiece At(int level, Vector2 world)
    {
        var centre = Screen.FromWorld(world);
        return new BoardPiece(level, MathF.Round(centre.X, 1), MathF.Round(centre.Y, 1));
    }

    private static Panel_MainGame Shown() =>
        Scene.Find<Panel_MainGame>() ?? throw new CommandException("No board is shown.");
}
