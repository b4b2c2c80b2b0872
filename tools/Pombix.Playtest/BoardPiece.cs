using Game;

namespace Pombix.Playtest;

/// <summary>A piece on the player's own board, and where its centre is, in canvas units.</summary>
public sealed record BoardPiece(int Level, float X, float Y)
{
    /// <summary>The pieces on the game or battle screen that is shown, without the held one.</summary>
    internal static BoardPiece[] All()
    {
        var game = Scene.Find<Panel_MainGame>() ?? throw new CommandException("No board is shown.");
        return
        [
            .. from piece in game.GetAllPXFromPXCreater<Fruit>()
               let centre = Screen.FromWorld(piece.Transform.Position)
               select new BoardPiece(piece.cur_level, MathF.Round(centre.X, 1), MathF.Round(centre.Y, 1)),
        ];
    }
}
