/*
 * Drains SDL's event queue and turns what it finds into calls on the input queue and the window.
 * Pump polls until nothing is left, and Handle picks the action by event type. Pointer positions
 * pass through the window's ToCanvas first, so the engine gets canvas coordinates. Close requests
 * and the time of the last input are only recorded here, for the caller to read.
 */
using System.Diagnostics;
using SDL;
using static SDL.SDL3;

namespace Pombix.Desktop;

/// <summary>Passes what the player does in a window on to the engine.</summary>
internal sealed unsafe class SdlEvents(SdlWindow window, InputQueue input)
{
    /// <summary>
    /// Canvas coordinates of the picture start at 0, so this point lies outside it.
    /// </summary>
    private static readonly Vector2 Nowhere = new(-1, -1);

    /// <summary>
    /// Whether the left button is held, which lets a drag leave the window without losing its
    /// pointer position.
    /// </summary>
    private bool _isPressed;

    /// <summary>
    /// Once set, this stays true.
    /// </summary>
    public bool IsCloseRequested { get; private set; }

    /// <summary>When the player last pressed, released, scrolled or typed: a <see cref="Stopwatch"/> stamp.</summary>
    public long LastInput { get; private set; } = Stopwatch.GetTimestamp();

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>
    /// Codes follow the keyboard layout, not the key's place. Keys without a case give None, for
    /// which HandleKey sends no event; typed characters arrive separately as text input.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_A => Key.A,
        SDL_Keycode.SDLK_C => Key.C,
        SDL_Keycode.SDLK_V => Key.V,
        SDL_Keycode.SDLK_X => Key.X,
        _ => Key.None,
    };

    private void Handle(SDL_Event e)
    {
        // Pointer motion and key releases do not count as input here, but key presses without a
        // mapping do.
        if (e.Type is SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
            or SDL_EventType.SDL_EVENT_MOUSE_WHEEL or SDL_EventType.SDL_EVENT_KEY_DOWN
            or SDL_EventType.SDL_EVENT_TEXT_INPUT)
            LastInput = Stopwatch.GetTimestamp();

        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                IsCloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.Expose();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input.MovePointer(window.ToCanvas(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE when !_isPressed:
                input.MovePointer(Nowhere);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                input.TurnWheel(e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                HandleKey(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.Send(new KeyEvent(Text: e.text.GetText()));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                input.Send(new KeyEvent(Composition: e.edit.GetText() ?? ""));
                break;
        }
    }

    private void HandleButton(SDL_MouseButtonEvent button)
    {
        // Other buttons leave _isPressed alone, though Handle has already renewed LastInput for
        // them.
        if (button.Button != SDLButton.SDL_BUTTON_LEFT)
            return;

        var point = window.ToCanvas(button.x, button.y);
        _isPressed = button.down;
        if (_isPressed)
            input.PressPointer(point);
        else
            input.ReleasePointer(point);
    }

    private void HandleKey(SDL_KeyboardEvent key)
    {
        var known = ToKey(key.key);
        // Releases change only the held state; presses go on to send an event as well, again for
        // each repeat while the key is held.
        input.SetKey(known, key.down);
        if (known == Key.None || !key.down)
            return;

        // AltGr, with which many layouts type letters, arrives as Control and Alt together.
        var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        // Ctrl+C outside macOS gives Key.C with Command set, while Ctrl+Alt+C gives Key.C without
        // it.
        input.Send(new KeyEvent(known)
        {
            Shift = (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0,
            Command = (key.mod & command) != 0 && (key.mod & SDL_Keymod.SDL_KMOD_ALT) == 0,
        });
    }
}
