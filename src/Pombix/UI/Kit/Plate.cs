using SkiaSharp;

namespace Game.UI;

/// <summary>
/// The toy-like slab of buttons and titles: a glossy face on a lip. On a control it lights up under the pointer, sinks
/// when pressed and fades when switched off.
/// </summary>
public sealed class Plate : Graphic
{
    private Control? _control;
    private Swatch _shown;

    public Swatch Swatch { get; set; }

    /// <summary>Shows the <see cref="Theme.Faded"/> look, as a control that is switched off does by itself.</summary>
    public bool IsFaded { get; set; }
    public float Radius { get; set; } = Theme.ButtonRadius;

    /// <summary>Holds what stands on the face, and sinks with it.</summary>
    public required Transform Face { get; init; }

    private bool IsSunk => _control is { IsPressed: true };

    protected override void OnCreate() => _control = Get<Control>();

    protected override void LateUpdate()
    {
        Face.AnchoredPosition = new Vector2(0, IsSunk ? -Theme.Lip / 4 : Theme.Lip / 2);

        var swatch = IsFaded || _control is { Interactable: false } ? Theme.Faded(Swatch) : Swatch;
        if (swatch == _shown)
            return;

        _shown = swatch;
        foreach (var label in Face.SceneObject.GetAllInChildren<Label>(includeInactive: true))
            label.OutlineColor = swatch.Shade;
    }

    protected override int? Look => HashCode.Combine(_shown, Swatch, Radius, IsSunk, IsLit);

    private bool IsLit => _control is { IsHovered: true, Interactable: true };

    protected override void Draw(Painter painter)
    {
        var (face, shade) = _shown == default ? Swatch : _shown;
        if (IsLit)
            face = Color.Lerp(face, Color.White, 0.14f);

        var bounds = painter.Bounds;
        var sunk = IsSunk ? Theme.Lip * 0.75f : 0;
        var top = SKRect.Create(bounds.Left, bounds.Top + sunk, bounds.Width, bounds.Height - Theme.Lip);
        var radius = Math.Min(Radius, Math.Min(top.Width, top.Height) / 2);
        var inset = Math.Max(16, radius * 0.45f);
        var glossHeight = Math.Min(top.Height * 0.32f, 56);
        var gloss = SKRect.Create(top.Left + inset, top.Top + 9, top.Width - 2 * inset, glossHeight);
        var lip = bounds with { Top = bounds.Top + Theme.Lip };

        painter.Canvas.DrawRoundRect(lip, radius, radius, painter.Fill(shade * Color));
        painter.Canvas.DrawRoundRect(top, radius, radius, painter.Fill(face * Color));
        painter.Canvas.DrawRoundRect(
            gloss, glossHeight / 2, glossHeight / 2, painter.Fill(Color.White.WithAlpha(0.25f * Alpha)));
    }
}
