namespace Game;

/// <summary>One digit of the combo count.</summary>
public sealed class ComboShowImg : Component
{
    public Image image = null!;
}
