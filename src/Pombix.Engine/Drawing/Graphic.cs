using SkiaSharp;

namespace Pombix.Engine;

/// <summary>A component that draws in its object's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha { get => Color.A; set => Color = Color.WithAlpha(value); }

    /// <summary>Whether the rectangle catches the pointer, seen or not. Off unless asked for.</summary>
    public bool TakesPointer
    {
        get;
        set
        {
            if (field != value)
                SceneShape.Change();
            field = value;
        }
    }

    /// <summary>
    /// Whether the graphic may be drawn up to half a pixel from where it is, as a piece that lies in a pile and is
    /// nudged now and then, rather than be drawn again for each nudge. Off unless asked for.
    /// </summary>
    public bool Settles { get; set; }

    /// <summary>
    /// Sums up whatever else than its placement, colour, opacity and clip the drawing depends on, so that a graphic
    /// is drawn again only when this changes or those do. Null, as by default, has it drawn again in every frame.
    /// </summary>
    protected internal virtual int? Look => null;

    protected internal abstract void Draw(Painter painter);

    /// <summary>What <see cref="Draw"/> may cover, in the painter's units, given the rectangle.</summary>
    protected internal virtual SKRect Reach(SKRect bounds) => bounds;
}
