using System.Numerics;
using Game.UI;
using PanelMain;
using Pombix.Engine;

namespace Game.Tests;

/// <summary>A battle against the computer in this process. Places are measured from a board's bottom left.</summary>
internal sealed class BattleTable : IDisposable
{
    private readonly ServiceWorld _world;

    /// <param name="opponent">Without one, the opponent has no name and no skins.</param>
    public BattleTable(MatchData? opponent = null)
    {
        _world = new ServiceWorld(ads: Ads);
        try
        {
            PXSDKManager.Instance.Init();
            UIManager.Instance.Init();
            Begin(opponent);
        }
        catch
        {
            // Else the process's one runtime stays taken, and every later test fails with this one.
            Dispose();
            throw;
        }
    }

    public static PXPunMgr Network => PXPunMgr.Instance;
    public static PXEvent Opponent => Network.otherBoxModelData.pXEvent;
    public static Panel_MainGameOnline Panel => UIManager.Instance.GetWindow<Panel_MainGameOnline>()!;
    public static MainGame_AI_PVP Computer => Scene.Find<MainGame_AI_PVP>()!;
    public static ShowBoxView Mirror => Scene.Find<ShowBoxView>()!;

    public ScriptedAds Ads { get; } = new() { IsReady = true };
    public string[] Analytics => _world.Analytics;

    /// <summary>Lets a piece go, at rest.</summary>
    public static Pombix Put(Cloud dropper, int level, float x, float y)
    {
        var piece = dropper.GetANewPX(dropper.tans_PombixParent);
        piece.Transform.LocalPosition = new Vector2(x, y);
        piece.SetPombix(level, isNew: false);
        piece.EnablePombix(0, 0);
        return piece;
    }

    /// <summary>What the active labels of a name show.</summary>
    public static string[] Texts(string name) =>
        [.. Scene.FindAll<Label>().Where(label => label.Name == name).Select(label => label.Text)];

    /// <summary>Starts a battle in which the computer makes no move until it is enabled.</summary>
    public void Begin(MatchData? opponent = null)
    {
        var entering = Network.EnterGame();
        RunUntil(() => entering.IsCompleted);
        Network.PlayerIdentity = PvpPlayerIdentity.AI;
        Network.PlayerRoomIdentity = PvpPlayerRoomIdentity.Rand;
        Network.otherBoxModelData.playerMatchData = opponent ?? new MatchData();
        GameMediation.m_GameOnlineState = GameOnlineState.none;
        Network.LoadGameWithAI();
        RunUntil(() => GameMediation.m_GameOnlineState == GameOnlineState.playing);
        LoadingHelper.Hide();
        Computer.cloud_Controller.Disable();
    }

    /// <summary>Has two pieces of a level merge, and waits for the result.</summary>
    public void Merge(Cloud dropper, int level)
    {
        var merges = LevelManger.Instance.mergeCount;
        Put(dropper, level, 450, 240);
        Put(dropper, level, 450, 740);
        RunUntil(() => LevelManger.Instance.mergeCount > merges);
    }

    public void Run(double seconds) => _world.Run(seconds);

    public void RunUntil(Func<bool> condition) => _world.RunUntil(condition);

    public void Await<T>() where T : BaseWindow => RunUntil(ServiceWorld.IsShown<T>);

    public void Click<T>(string button) where T : BaseWindow
    {
        Await<T>();
        ServiceWorld.Click<T>(button);
    }

    public void Dispose()
    {
        GameMediation.m_GameOnlineState = GameOnlineState.none;
        _world.Dispose();
    }
}
