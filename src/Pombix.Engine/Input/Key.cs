namespace Pombix.Engine;

/// <summary>The keys that mean something beyond the text that they type.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    A,
    C,
    V,
    X,
}
