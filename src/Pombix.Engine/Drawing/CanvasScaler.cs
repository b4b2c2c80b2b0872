namespace Pombix.Engine;

/// <summary>Makes its object cover the screen, in the units of a reference resolution.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; init; } = Screen.Size;

    /// <summary>Which side keeps its length on a screen of another shape: 0 the width, 1 the height.</summary>
    public float MatchWidthOrHeight
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Fit();
        }
    }

    protected override void OnEnable() => Fit();

    private void Fit()
    {
        var ratio = Screen.Size / ReferenceResolution;
        var scale = float.Lerp(ratio.X, ratio.Y, MatchWidthOrHeight);
        Transform.Size = Screen.Size / scale;
        Transform.LocalScale = new Vector2(scale * Screen.MetresPerUnit);
    }
}
