namespace Game;

/// <summary>Shows a random tip each time that it appears.</summary>
public sealed class GameTips : Component
{
    /// <summary>Localisation keys.</summary>
    public List<string> tips { get; init; } = [];

    public required Label txt_Detial { get; init; }

    public void Refresh()
    {
        if (tips.Count > 0)
            txt_Detial.Text = Tr(tips[Rng.Range(0, tips.Count)]);
    }

    protected override void OnEnable() => Refresh();
}
