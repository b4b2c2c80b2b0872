/*
 * Reads through to the current runtime's input queue on each call and keeps no state, so its
 * answers hold until the queue begins its next frame.
 */
using System.Runtime.InteropServices;

namespace Pombix.Engine;

/// <summary>What the player did in this frame.</summary>
public static class Input
{
    public static Vector2 PointerPosition => Queue.Position;
    public static ReadOnlySpan<Touch> Touches => Queue.Touches;
    public static ReadOnlySpan<KeyEvent> Keys => CollectionsMarshal.AsSpan(Queue.Keys);

    private static InputQueue Queue => Runtime.Current.Input;

    public static bool WentDown(Key key) => Queue.Keyboard.Pressed.Contains(key);

    public static bool IsHeld(Key key) => Queue.Keyboard.Held.Contains(key);

    public static bool WentUp(Key key) => Queue.Keyboard.Released.Contains(key);

    /// <summary>Whether the key went down or repeated.</summary>
    public static bool WasPressed(Key key)
    {
        // Looks through the events that came by Send, repeats included, while WentDown relies on
        // SetKey reports, so the two can differ.
        foreach (var keyEvent in Keys)
        {
            if (keyEvent.Key == key)
                return true;
        }

        return false;
    }
}
