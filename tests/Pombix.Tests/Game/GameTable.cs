using System.Numerics;
using Game.UI;
using PanelMain;
using PlayerSaveManager;
using Pombix.Engine;

namespace Game.Tests;

/// <summary>The real game screen in this process. Places are measured from the board's bottom-left corner.</summary>
internal sealed class GameTable : IDisposable
{
    private readonly GameWorld _world = new GameWorld().Launch();

    public GameTable()
    {
        try
        {
            Panel = UIManager.Instance.ShowWindow<Panel_MainGame>()!;
            Run(0.5f);
        }
        catch
        {
            // Else the process's one runtime stays taken, and every later test fails with this one.
            Dispose();
            throw;
        }
    }

    public static GlobalDataManager Globals => GlobalDataManager.Instance;
    public static PlayerSave_LevelData Saved => PlayerSave_LevelManager.Instance.data;

    public Panel_MainGame Panel { get; }
    public Cloud Dropper => Panel.cloud;
    public List<Pombix> Pieces => Panel.GetAllPXFromPXCreater<Pombix>();
    public int[] Levels => [.. Pieces.Select(piece => piece.cur_level).Order()];
    public InputQueue Input => _world.Runtime.Input;

    public void Run(float seconds) => _world.Run(seconds);

    public void RunUntil(Func<bool> condition) => _world.RunUntil(condition);

    public FruitData Data(int level, float x, float y)
    {
        var world = Dropper.tans_PombixParent.ToWorld(new Vector2(x, y));
        return new FruitData { fruitLevel = level, posx = world.X, posy = world.Y };
    }

    /// <summary>Lets a piece go, at rest.</summary>
    public Pombix Put(int level, float x, float y)
    {
        var piece = Dropper.GetANewPX(Dropper.tans_PombixParent);
        piece.SetFruitData(Data(level, x, y));
        piece.EnablePombix(0, 0);
        return piece;
    }

    /// <summary>Starts a merge of two pieces and stops in the middle of it.</summary>
    public void BeginMerge(int level)
    {
        var score = Globals.score;
        Put(level, 450, 240);
        Put(level, 450, 740);
        RunUntil(() => Globals.score > score);
    }

    /// <summary>Reports a click to the screen at once, however soon after the last one.</summary>
    public void Click(string button) => Panel._OnBoxColliderClick(
        Panel.SceneObject.GetAllInChildren<Button>(includeInactive: true)
            .Single(item => item.Name == button).SceneObject);

    public void Tap(float screenX)
    {
        Input.PressPointer(new Vector2(screenX, 1000));
        Input.ReleasePointer(new Vector2(screenX, 1000));
        RunUntil(() => Input.IsDrained);
    }

    public void Drag(float fromScreenX, float toScreenX)
    {
        Input.PressPointer(new Vector2(fromScreenX, 1000));
        Run(0.5f);
        Input.MovePointer(new Vector2(toScreenX, 1000));
        Run(0.5f);
        Input.ReleasePointer(new Vector2(toScreenX, 1000));
        RunUntil(() => Input.IsDrained);
    }

    public void Minimise()
    {
        _world.Runtime.SetBackground(true);
        _world.Runtime.SetBackground(false);
    }

    public void Dispose() => _world.Dispose();
}
