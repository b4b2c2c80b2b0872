using System.Numerics;
using Game.UI;
using Pombix.Engine;

namespace Game.Tests;

/// <summary>A <see cref="GameWorld"/> whose player, Ann, talks to a server.</summary>
internal sealed class RankWorld : GameWorld
{
    public RankWorld(ServerAddress server)
        : this(Task.FromResult(server))
    {
    }

    /// <summary>For a server known only once the task completes, as a built-in one that has yet to start.</summary>
    public RankWorld(Task<ServerAddress> server)
    {
        Outside.Current = new() { Server = server };
        Launch();
        Become("Ann");
    }

    public static GlobalDataManager Me => GlobalDataManager.Instance;

    public static void Connect(ServerAddress server) => Outside.Current = new() { Server = Task.FromResult(server) };

    /// <summary>What a label shows. "own/text_Medal" is the first active "text_Medal" below an active "own".</summary>
    public static string Text(string path) => Find(path).GetInChildren<Label>()!.Text;

    /// <summary>The place, the name and the value that a row shows.</summary>
    public static string Row(RankText row) =>
        $"{row.text_Medal.Text} {row.text_PlayerName.Text} {row.text_PlayerScore.Text}";

    /// <summary>The active rows below an object, from the top down.</summary>
    public static string[] Rows(string path) =>
        [.. Find(path).GetAllInChildren<RankText>().OrderByDescending(row => row.Transform.Position.Y).Select(Row)];

    public static SceneObject Find(string path) => path.Split('/').Aggregate(
        UIManager.Instance.Root.SceneObject, (parent, name) => Below(parent).First(item => item.Name == name));

    public void Become(string name)
    {
        Store.SetString("UserID", $"id-{name}");
        Me.UserName = name;
    }

    /// <summary>Posts another player's score, and title-piece time if there is one.</summary>
    public void PostAs(string name, int score, float? seconds = null)
    {
        var own = Me.UserName!;
        Become(name);
        Assert.NotNull(Await(VorelRankHelper.PostRankDataWithResult(Me.UserID, name, score, "English")));
        if (seconds is { } time)
            Assert.True(Await(VorelRankHelper.PostPvpPXBigTimeData(Me.UserID, name, time, "English")));
        Become(own);
    }

    public T Await<T>(Task<T> task)
    {
        ServeRepliesWhile(() => !task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the end of the refresh of the global lists that is under way.</summary>
    public void AwaitRefresh()
    {
        var isOver = false;
        RankManager.Instance.afterReacquire_MainRank += () => isOver = true;
        ServeRepliesWhile(() => !isOver);
    }

    public override void Tap(string path)
    {
        Tap(MiddleOf(Find(path)));
        Run(0.2);
    }

    public void Drag(string path, Vector2 by)
    {
        var (input, from) = (Runtime.Input, MiddleOf(Find(path)));
        input.PressPointer(from);
        Frames(2);
        input.MovePointer(from + by);
        Frames(2);
        input.ReleasePointer(from + by);
        Frames(2);
    }

    public override void Dispose()
    {
        Connect(ServerAddress.None);
        base.Dispose();
    }

    private static IEnumerable<SceneObject> Below(SceneObject parent) => parent.Transform.Children
        .Select(child => child.SceneObject).Where(child => child.Active)
        .SelectMany(child => Below(child).Prepend(child));
}
