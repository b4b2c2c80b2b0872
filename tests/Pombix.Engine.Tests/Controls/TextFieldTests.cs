/*
 * Sends keys, typed text, compositions and clicks to a text field and checks its text, selection,
 * focus and events. Spawn puts a field of 400 by 100 units at the middle of the screen, from x 340
 * to 740, which the pointer positions rely on. Type turns a line of steps into key events, sends
 * them all and then runs one frame, so the field has to handle a whole batch in order.
 */
using static Pombix.Engine.TreeBuilding;

namespace Pombix.Engine.Tests;

public class TextFieldTests
{
    // Steps are parted by bars: a key's name, with + for Shift or ^ for Command, ~ and a composition, or typed text.
    [Theory]
    [InlineData("abc|Left|Left|Delete|x|End|Backspace", "ax")]
    [InlineData("abc|+Left|+Left|^X|Home|^V|^V", "bcbca")]
    [InlineData("abc|^A|Right|d|^A|^V", "abcd")]
    [InlineData("Backspace|Delete|Left|a\r\n\tb", "ab")]
    [InlineData("a👍🏽b|Left|Backspace", "ab")]
    [InlineData("1234567😀", "1234567")]
    [InlineData("12345678|Home|x|+Right|yz", "y2345678")]
    [InlineData("a|~ni|Backspace|Enter|你|b", "a你b")]
    [InlineData("a|~ni|~|Backspace", "")]
    public void Edits(string steps, string expected)
    {
        using var world = new TestWorld();
        // The limit counts UTF-16 units. After 1234567 an emoji needs two and is refused whole,
        // while yz typed over the selected 1 of 12345678 has room for the y alone.
        var field = Spawn(world, limit: 8);
        field.Focus();

        Type(world, steps);

        Assert.Equal((expected, expected), (field.Text, field.Label.Text));
        Assert.Equal(expected.Length == 0, field.Placeholder!.Active);
    }

    [Fact]
    public void TakesTheKeyboardOnAClickAndReportsWhenItLosesIt()
    {
        using var world = new TestWorld();
        var field = Spawn(world);
        var events = new List<string>();
        field.EditEnded += text => events.Add($"ended {text}");
        field.Submitted += text => events.Add($"submitted {text}");

        Type(world, "lost");
        world.Tap(540, 960);
        Assert.True(world.Runtime.Input.TextArea?.Contains(new Vector2(540, 960)));
        // Enter ends the edit, so the word behind it in the same batch reaches no field.
        Type(world, "a|Enter|lost");
        world.Tap(700, 960);
        // A composition shows in the label but is not yet part of Text. The tap outside then takes
        // it in, and ends the edit without submitting.
        Type(world, "~한");
        Assert.Equal(("a", "a한"), (field.Text, field.Label.Text));
        world.Tap(10, 10);

        Assert.Equal(["ended a", "submitted a", "ended a한"], events);
        Assert.Null(world.Runtime.Input.TextArea);
    }

    [Fact]
    public void TypingBetweenTwoClicksInOneSlowFrameIsKept()
    {
        using var world = new TestWorld();
        var field = Spawn(world);
        var input = world.Runtime.Input;

        // No frame runs between the click and the typing, so the field must take the focus in time
        // for a key of the same batch.
        input.PressPointer(new Vector2(540, 960));
        input.ReleasePointer(new Vector2(540, 960));
        input.Send(new KeyEvent(Text: "Ann"));
        world.Tap(10, 10);

        Assert.Equal(("Ann", false), (field.Text, field.IsFocused));
    }

    [Fact]
    public void ThePointerSelectsInATextThatHasScrolled()
    {
        using var world = new TestWorld();
        var field = Spawn(world);
        field.Focus();
        Type(world, new string('m', 60) + "WWW");

        // The text is wider than the field and has scrolled to its end, so the three last letters
        // lie against the right edge at 740.
        world.Drag(new Vector2(739, 960), new Vector2(739 - 3 * field.Label.FittedFontSize, 960));
        Type(world, "^C");

        Assert.Equal("WWW", Application.Clipboard.Text);
    }

    private static TextField Spawn(TestWorld world, int limit = 0)
    {
        var label = new Label { Alignment = TextAlign.Left };
        var field = new TextField { Label = label, Placeholder = Group(), CharacterLimit = limit };
        Group(Group().With(label).Fill(), field.Placeholder).With(field).Sized(400, 100).Spawn(world.Root);
        world.Frames();
        return field;
    }

    private static void Type(TestWorld world, string steps)
    {
        foreach (var step in steps.Split('|'))
        {
            var name = step.TrimStart('+', '^');
            // Names match whole and by case, so a is text but ^A is the key A. Digits are text
            // too, as IsDefined looks up a string by name only. A step must not be empty, since
            // its first character is read.
            world.Runtime.Input.Send(
                step[0] == '~' ? new KeyEvent(Composition: step[1..])
                : Enum.IsDefined(typeof(Key), name)
                    ? new KeyEvent(Enum.Parse<Key>(name)) { Shift = step[0] == '+', Command = step[0] == '^' }
                : new KeyEvent(Text: step));
        }

        world.Frames();
    }
}
