namespace Game;

/// <summary>A group of radio buttons, of which one at most is selected.</summary>
public sealed class GRadioButtonLoader : Component
{
    /// <summary>The selected button.</summary>
    public GRadioButton? last;

    /// <summary>Forgets the selection; no button changes its look.</summary>
    public void Refresh() => last = null;
}
