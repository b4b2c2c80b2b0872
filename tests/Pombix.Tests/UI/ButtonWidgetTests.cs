/*
 * Checks the widgets that react to clicks: radio buttons, a cooldown button, a scaling button, a
 * two-state switch and a switcher of children. Most tests call the pointer handlers or click
 * methods directly and step the world where time matters. The radio and switch tests log each
 * listener call together with the look at that moment, which pins the order of look and callback.
 */
using Game.UI;
using Pombix.Engine;
using static Pombix.Engine.TreeBuilding;

namespace Game.Tests;

[Collection(GameWorld.Collection)]
public sealed class ButtonWidgetTests
{
    private static readonly PointerEvent Pointer = new();

    private readonly List<string> _events = [];

    // Button a is selected to begin with. A star marks a button that shows its selected look as a listener runs.
    [Theory]
    [InlineData("click b", "exit a*, select b", "b")]
    [InlineData("click a", "repeat a*", "a")]
    [InlineData("quiet b", "exit a*", "b")]
    [InlineData("quiet a", "", "a")]
    [InlineData("force a", "exit a*, select a", "a")]
    [InlineData("reset b, click a", "select a*", "a")]
    [InlineData("lock b, tap b", "", "a")]
    [InlineData("lock b, click b", "exit a*, select b", "b")]
    public void RadioButtonsHandTheSelectionOver(string steps, string expectedEvents, string selected)
    {
        // In "click b" the new button has no star, because its listener runs before its look comes
        // on. In "force a" the exit has already taken the look away. In "reset b, click a" the
        // star is left from before: the reset makes the group forget its selection but leaves a's
        // look on, so the click counts as a new selection, not a repeat, and nothing exits.
        using var world = new GameWorld();
        var group = new GRadioButtonLoader();
        GRadioButton[] buttons = [Radio("a", group), Radio("b", group)];
        // Selects a without a select event, so the log is still empty when the steps begin.
        buttons[0].Click_NoOnSelectedAction();

        foreach (var step in steps.Split(", "))
        {
            // The last letter picks the button and the text before the space the action: "click b"
            // gives index 1 and "click". "tap" takes the default arm, the pointer's route, which
            // respects the lock; Click called from code does not.
            var button = buttons[step[^1] - 'a'];
            Action act = step[..^2] switch
            {
                "click" => button.Click,
                "quiet" => button.Click_NoOnSelectedAction,
                "force" => button.Click_Force,
                "reset" => button.ReFresh,
                "lock" => () => button.interactable = false,
                _ => () => button.OnPointerClick(Pointer),
            };
            act();
        }

        Assert.Equal(expectedEvents, string.Join(", ", _events));
        // The group's record and the visible look must agree, and Single fails if two buttons look
        // selected.
        Assert.Equal((selected, selected), (group.last!.Name, buttons.Single(b => b.clickTrans!.Active).Name));
    }

    [Fact]
    public void APressShrinksInFiveStepsAndAHiddenButtonComesBackWhole()
    {
        using var world = new GameWorld();
        var button = SceneObject.Create("Tab").Add(new GRadioButton { isAni = true });

        // The press itself takes the first step of 0.02, and the frames after it the other four,
        // down to 0.9. Release likewise grows by one step at once, to 0.92.
        button.OnPointerDown(Pointer);
        Assert.Equal(0.98f, button.Transform.LocalScale.X, 0.001f);
        world.Frames(10);
        Assert.Equal(0.9f, button.Transform.LocalScale.X, 0.001f);

        button.OnPointerUp(Pointer);
        Assert.Equal(0.92f, button.Transform.LocalScale.X, 0.001f);
        // Hiding cuts the growth short, so the scale must jump to 1 without another frame.
        button.SceneObject.SetActive(false);
        Assert.Equal(1, button.Transform.LocalScale.X);
    }

    [Fact]
    public void ACooldownButtonTakesOneClickASecondAndNoneInItsFirst()
    {
        using var world = new GameWorld();
        var clicks = 0;
        var button = SceneObject.Create("Send").Add(new GCooldownButton { Clicked = () => clicks++ });

        // Clicking in every frame leaves the cooldown as the only limit. A click taken at the very
        // start would make three.
        for (var frame = 0; frame < 170; frame++)
        {
            button.OnPointerClick(Pointer);
            world.Frames();
        }

        Assert.Equal(2, clicks);
    }

    [Fact]
    public void AButtonWithAnIntervalIgnoresClicksUntilItHasPassed()
    {
        using var world = new GameWorld();
        var button = SceneObject.Create("Buy").Add(new KD_BtnScale { clickIntervalEnable = true });
        var clicks = 0;
        button.Clicked = () => clicks++;

        // The counts are running totals. The second click comes 8 frames after the first and is
        // ignored; the third comes 16 after it and counts, so an ignored click does not start the
        // interval anew.
        Assert.Equal([1, 1, 2], [ClickAfter(frames: 0), ClickAfter(frames: 8), ClickAfter(frames: 8)]);

        int ClickAfter(int frames)
        {
            world.Frames(frames);
            button.OnPointerDown(Pointer);
            button.OnPointerUp(Pointer);
            button.OnPointerClick(Pointer);
            return clicks;
        }
    }

    [Fact]
    public void ASwitchChangesItsLookBeforeItTellsItsListeners()
    {
        using var world = new GameWorld();
        var toggle = new GSwitchButon { obj_TurnOn = Group(), obj_TurnOff = Group(), Button = new Button() };
        SceneObject.Create("Music").Add(toggle);

        // Adding the listeners reports the initial state at once. SetState turns the switch on
        // silently, which is why the next click reports "off" again.
        toggle.AddListeners(() => Record("on"), () => Record("off"), initState: true);
        toggle.Button.Clicked!();
        toggle.SetState(true);
        toggle.Button.Clicked!();

        Assert.Equal(["on True False", "off False True", "off False True"], _events);

        void Record(string name) => _events.Add($"{name} {toggle.obj_TurnOn.Active} {toggle.obj_TurnOff.Active}");
    }

    [Fact]
    public void ASwitcherShowsOneChildOrOneMore()
    {
        using var world = new GameWorld();
        var switcher = Group(Group().Named("a"), Group().Named("b"), Group().Named("c")).Spawn().Add<GSwitcher>();

        // Each choice builds on the one before. MultipleChoice shows one child alone, and nothing
        // for an unknown name; MultiChoice adds a child, and changes nothing for an unknown name.
        Assert.Equal("b", After(() => switcher.MultipleChoice("b")));
        Assert.Equal("bc", After(() => switcher.MultiChoice(2)));
        Assert.Equal("bc", After(() => switcher.MultiChoice("unknown")));
        Assert.Equal("a", After(() => switcher.MultipleChoice(0)));
        Assert.Equal("", After(() => switcher.MultipleChoice("unknown")));

        string After(Action choice)
        {
            choice();
            return string.Concat(switcher.Transform.Children.Where(c => c.SceneObject.Active).Select(c => c.Name));
        }
    }

    private GRadioButton Radio(string name, GRadioButtonLoader group)
    {
        var button = new GRadioButton { gRadioButtonLoader = group, clickTrans = Group() };
        SceneObject.Create(name).Add(button);
        button.Init();
        // Passing true for the next listener must drop this one, so "replaced" may never turn up
        // in the log.
        button.AddListener_OnSelected(() => Record("replaced"), false);
        button.AddListener_OnSelected(() => Record("select"), true);
        button.AddListener_OnExit(() => Record("exit"), false);
        button.AddListener_OnRepeatedSelected(() => Record("repeat"), false);
        return button;

        void Record(string what) => _events.Add($"{what} {name}{(button.clickTrans!.Active ? "*" : "")}");
    }
}
