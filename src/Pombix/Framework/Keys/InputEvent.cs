/*
 * Polls one key and runs its down, held and up actions in that order, each on its own test.
 */
namespace Game;

/// <summary>The actions bound to one key. Its owner calls <see cref="Listen"/> once a frame.</summary>
public sealed class InputEvent(Key keyCode, Action? onDown, Action? onHeld = null, Action? onUp = null)
{
    public void AddEvent(Action? down, Action? held = null, Action? up = null)
    {
        onDown += down;
        onHeld += held;
        onUp += up;
    }

    public void RemoveEvent(Action? down, Action? held = null, Action? up = null)
    {
        onDown -= down;
        onHeld -= held;
        onUp -= up;
    }

    /// <summary>
    /// Leaves the bound actions alone, so a listener can create events on Key.None and give them
    /// their keys later.
    /// </summary>
    public void ResetKeyCode(Key key) => keyCode = key;

    public void Listen()
    {
        if (Input.WentDown(keyCode))
            onDown?.Invoke();
        if (Input.IsHeld(keyCode))
            onHeld?.Invoke();
        if (Input.WentUp(keyCode))
            onUp?.Invoke();
    }
}
