using Game;
using Game.UI;

namespace Pombix.Playtest;

/// <summary>Lists, awaits and opens the game's windows by class name.</summary>
internal sealed class WindowDriver(FrameRunner frames)
{
    public const double DefaultSeconds = 10;

    /// <summary>Longer than any entrance; a control that pulses would never come to rest.</summary>
    private const double SettlingSeconds = 0.7;

    private const int FramesAtRest = 3;

    /// <summary>Topmost last.</summary>
    public static string[] Shown => [.. ShownWindows.OrderBy(w => w.MinPanelDepth).Select(w => w.GetType().Name)];

    private static BaseWindow[] ShownWindows => UIManager.InstanceNotAutoCreate?.GetAllShownWindows() ?? [];

    /// <summary>Runs frames until a window is shown, and then until it can be used.</summary>
    public void Await(string name, double seconds)
    {
        var type = TypeOf(name);
        BaseWindow? window = null;
        if (!frames.RunUntil(() => (window = Array.Find(ShownWindows, type.IsInstanceOfType)) is not null, seconds))
            throw new CommandException($"{name} was not shown in time.");

        AwaitStartUp();
        AwaitRest(window!);
    }

    /// <summary>Shows a window, first letting the game finish its start-up.</summary>
    public void Open(string name)
    {
        var type = TypeOf(name);
        AwaitStartUp();
        AwaitRest(UIManager.Instance.ShowWindow(type) ?? throw new CommandException($"{name} could not be built."));
    }

    private static Type TypeOf(string name) =>
        typeof(BaseWindow).Assembly.GetTypes().Concat(typeof(GameHost).Assembly.GetTypes())
            .FirstOrDefault(type => type.Name == name && type.IsSubclassOf(typeof(BaseWindow)))
        ?? throw new CommandException($"There is no window class {name}.");

    private void AwaitStartUp()
    {
        if (!frames.RunUntil(() => AppInit.IsLoadFinished, DefaultSeconds))
            throw new CommandException("The game has not finished its start-up.");
    }

    /// <summary>Lets an entrance play, since a control that is still popping in slips from under a tap.</summary>
    private void AwaitRest(BaseWindow window)
    {
        Matrix3x2[] before = [];
        var stillFrames = 0;
        frames.RunUntil(IsAtRest, SettlingSeconds);

        bool IsAtRest()
        {
            Matrix3x2[] now = [.. window.SceneObject.GetAllInChildren<Control>().Select(c => c.Transform.LocalToWorld)];
            stillFrames = now.SequenceEqual(before) && !window.IsLock ? stillFrames + 1 : 0;
            before = now;
            return stillFrames >= FramesAtRest;
        }
    }
}
