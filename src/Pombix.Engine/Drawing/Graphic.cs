namespace Pombix.Engine;

/// <summary>A component that draws in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the rectangle catches the pointer, seen or not. Off unless asked for.</summary>
    public bool TakesPointer { get; set; }

    protected internal abstract void Draw(Painter painter);
}
