using Game;
using Game.UI;
using PanelMain;
using PlayerSaveManager;
using Pombix.Engine;
using Pombix.Playtest;

namespace Pombix.Benchmarks;

/// <summary>The real game, started without a display and standing on its game screen.</summary>
internal sealed class GameSession : IAsyncDisposable
{
    private readonly CommandInterpreter _playtest = new(new PlaytestOptions { Seed = 1 });

    public GameSession()
    {
        Do("wait 4");
        using var scope = Runtime.Enter();
        UIManager.Instance.HideAllWindow(includeFixed: false);
        Panel = UIManager.Instance.ShowWindow<Panel_MainGame>()!;
        Do("wait 1");
    }

    public Runtime Runtime => _playtest.Host.Runtime;

    public Panel_MainGame Panel { get; }

    public Cloud Dropper => Panel.cloud;

    public void Do(string command)
    {
        var answer = _playtest.Execute(command);
        if (!answer.Ok || answer.Errors.Count > 0)
            throw new InvalidOperationException($"{command}: {answer.Error} {string.Join('\n', answer.Errors)}");
    }

    public void Tick() => _playtest.Host.Tick();

    /// <summary>Starts a game with these pieces, placed from the board's bottom-left corner.</summary>
    public void Restart(params IEnumerable<(int Level, Vector2 Place)> pieces)
    {
        using var scope = Runtime.Enter();
        PlayerSave_LevelManager.Instance.data.fruitDatas =
        [
            .. from piece in pieces
               let world = Dropper.tans_PombixParent.ToWorld(piece.Place)
               select new FruitData { fruitLevel = piece.Level, posx = world.X, posy = world.Y },
        ];
        Panel.RestartGame();
    }

    public ValueTask DisposeAsync() => _playtest.DisposeAsync();
}
