namespace Game.UI.Core;

/// <summary>An image that catches the pointer and draws nothing.</summary>
public sealed class OverdrawHelper : Image
{
    public OverdrawHelper() => (Color, TakesPointer) = (Color.Clear, true);

    protected override void Draw(Painter painter) { }
}
