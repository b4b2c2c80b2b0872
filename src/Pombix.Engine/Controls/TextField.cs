/*
 * Turns key events, presses and drags into calls on a LineEditor, which holds the text, caret and
 * selection, and mirrors the outcome to a Label and a TextCursor in Show. Focus and Blur pass the
 * keyboard between fields through one static reference, and Update feeds the frame's keys to the
 * field that holds it. Text being composed stays apart from the editor's text until it is typed or
 * the field blurs.
 */
namespace Pombix.Engine;

/// <summary>A control that takes one line of typed, pasted or composed text.</summary>
public sealed class TextField : Control, IDragHandler
{
    /// <summary>
    /// Shared by all fields, so that at most one holds the keyboard.
    /// </summary>
    private static TextField? _focused;

    private readonly LineEditor _editor = new();
    private TextCursor? _cursor;
    private string _composition = "";

    /// <summary>Shows the text, on an object below the field's.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while there is no text.</summary>
    public SceneObject? Placeholder { get; set; }

    /// <summary>Setting it drops what is over the limit, and any line break.</summary>
    public string Text
    {
        get => _editor.Text;
        set
        {
            // A composition under way is dropped, and selecting everything first makes the
            // insertion replace the old text.
            _composition = "";
            _editor.SelectAll();
            _editor.Insert(value ?? "");
            Show();
        }
    }

    /// <summary>The greatest <see cref="string.Length"/> that the text may have; zero sets no limit.</summary>
    public int CharacterLimit { get => _editor.Limit; set => _editor.Limit = value; }

    /// <summary>Hears the text when the field loses the keyboard, whatever the reason.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Hears the text when Enter is pressed, after <see cref="EditEnded"/>.</summary>
    public Action<string>? Submitted { get; set; }

    public bool IsFocused => _focused == this;

    /// <summary>Takes the keyboard and selects the text.</summary>
    public void Focus()
    {
        if (IsFocused || !CanInteract)
            return;

        // The previous holder ends its edit first, and its EditEnded runs before this field takes
        // over.
        _focused?.Blur();
        _focused = this;
        _editor.SelectAll();
        ReportArea();
        Show();
    }

    /// <summary>Gives up the keyboard. Text that was still being composed is kept as it stands.</summary>
    public void Blur()
    {
        if (!IsFocused)
            return;

        // The composition replaces the selection, just as Show displayed it.
        if (_composition.Length > 0)
            _editor.Insert(_composition);
        _composition = "";
        // Cleared before Show and EditEnded, so that the cursor is hidden and a listener may focus
        // another field.
        _focused = null;
        Runtime.Current.Input.TextArea = null;
        Show();
        EditEnded?.Invoke(Text);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        MoveCaret(pointer, select: false);
    }

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) => MoveCaret(pointer, select: true);

    public void OnEndDrag(PointerEvent pointer) { }

    protected override void OnCreate()
    {
        (Label.Wrap, Label.Markup) = (false, false);
        _cursor = Label.SceneObject.Add(new TextCursor(Label));
        (Get<Graphic>() ?? SceneObject.Add(new Image { Color = Color.Clear })).TakesPointer = true;
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected override void Update()
    {
        if (!IsFocused)
            return;

        // Exactly one touch, in its first frame and not on this field, takes the keyboard away; a
        // further finger does not.
        var pressedElsewhere = Input.Touches is [{ Phase: TouchPhase.Began }] && !IsPressed;
        if (pressedElsewhere || !CanInteract)
        {
            Blur();
            return;
        }

        ReportArea();
        foreach (var key in Input.Keys)
        {
            // Enter or Escape can blur the field midway, and the keys after it are then dropped.
            if (IsFocused)
                Handle(key);
        }
    }

    private void Handle(KeyEvent key)
    {
        // While an input method composes, the keys are its own.
        var command = _composition.Length == 0 ? key.Key : Key.None;
        if (command is Key.Enter or Key.Escape)
        {
            // Blur runs EditEnded, so Submitted hears the text as that listener left it.
            Blur();
            if (command == Key.Enter)
                Submitted?.Invoke(Text);
            return;
        }

        if (key.Text is { Length: > 0 } typed)
        {
            _composition = "";
            _editor.Insert(typed);
        }
        else if (key.Composition is { } composition)
        {
            // An empty composition ends the composing and leaves the editor's text as it was.
            _composition = composition;
        }
        else
        {
            Edit(key with { Key = command });
        }

        Show();
    }

    private void Edit(KeyEvent key)
    {
        switch (key.Key)
        {
            case Key.Backspace:
                _editor.DeleteBackward();
                break;
            case Key.Delete:
                _editor.DeleteForward();
                break;
            case Key.Left:
                _editor.MoveLeft(key.Shift);
                break;
            case Key.Right:
                _editor.MoveRight(key.Shift);
                break;
            case Key.Home or Key.End:
                _editor.MoveTo(key.Key == Key.Home ? 0 : Text.Length, key.Shift);
                break;
            case Key.A when key.Command:
                _editor.SelectAll();
                break;
            case Key.C or Key.X when key.Command && _editor.HasSelection:
                Application.Clipboard.Text = _editor.Selection;
                // Inserting nothing over the selection deletes it.
                if (key.Key == Key.X)
                    _editor.Insert("");
                break;
            case Key.V when key.Command && Application.Clipboard.Text is { Length: > 0 } pasted:
                _editor.Insert(pasted);
                break;
        }
    }

    private void MoveCaret(PointerEvent pointer, bool select)
    {
        // While composing, the label shows characters that the editor lacks, so a position in one
        // would not fit the other.
        if (!IsFocused || _composition.Length > 0)
            return;

        _editor.MoveTo(_cursor!.IndexAt(pointer.Position), select);
        Show();
    }

    private void Show()
    {
        // Before OnCreate there is no cursor; OnCreate calls this again, so text set early still
        // appears.
        if (_cursor is null)
            return;

        var (start, end, isComposing) = (_editor.SelectionStart, _editor.SelectionEnd, _composition.Length > 0);
        // With "hello", 1 to 3 selected and "xyz" composed, the label reads "hxyzlo", the span is
        // 1 to 4 and the caret stands at 4.
        Label.Text = isComposing ? Text[..start] + _composition + Text[end..] : Text;
        Placeholder?.SetActive(Label.Text.Length == 0);
        _cursor.HintStart = Placeholder?.Get<Label>() is { Fit: var hint } ? hint.StartOf(hint.Lines[0]) : null;

        _cursor.Enabled = IsFocused;
        _cursor.IsComposing = isComposing;
        _cursor.Span = (start, isComposing ? start + _composition.Length : end);
        // Comes last, as the cursor measures the label's new text and uses HintStart; position 0
        // brings a long text back to its start once the field is unfocused.
        _cursor.MoveTo(!IsFocused ? 0 : isComposing ? _cursor.Span.End : _editor.Caret);
    }

    private void ReportArea()
    {
        var min = Screen.FromWorld(Transform.ToWorld(Transform.Rect.Min));
        var max = Screen.FromWorld(Transform.ToWorld(Transform.Rect.Max));
        Runtime.Current.Input.TextArea = new Rect(min, max - min);
    }
}
