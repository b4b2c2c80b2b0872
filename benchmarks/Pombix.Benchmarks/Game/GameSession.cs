using Game;
using Game.UI;
using PanelMain;
using PlayerSaveManager;
using Pombix.Engine;

namespace Pombix.Benchmarks;

/// <summary>The real game, standing on its game screen.</summary>
internal sealed class GameSession : Session
{
    public GameSession()
    {
        Do("wait 4");
        using var scope = Runtime.Enter();
        UIManager.Instance.HideAllWindow(includeFixed: false);
        Panel = UIManager.Instance.ShowWindow<Panel_MainGame>()!;
        Do("wait 1");
    }

    public Panel_MainGame Panel { get; }

    public Cloud Dropper => Panel.cloud;

    /// <summary>Starts a game with these pieces, placed from the board's bottom-left corner.</summary>
    public void Restart(params IEnumerable<(int Level, Vector2 Place)> pieces)
    {
        using var scope = Runtime.Enter();

        // A fresh record, since the running game keeps its own: its merges would count on from the last.
        PlayerSave_LevelManager.Instance.data = new PlayerSave_LevelData
        {
            fruitDatas =
            [
                .. from piece in pieces
                   let world = Dropper.tans_PombixParent.ToWorld(piece.Place)
                   select new FruitData { fruitLevel = piece.Level, posx = world.X, posy = world.Y },
            ],
        };
        Panel.RestartGame();
    }
}
