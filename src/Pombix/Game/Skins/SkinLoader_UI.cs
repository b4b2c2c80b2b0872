namespace Game;

/// <summary>A loader for icons: it scales each instance to the width of its load parent.</summary>
public sealed class SkinLoader_UI : SkinLoader
{
    /// <summary>An icon that fits its skin to the width that it is given.</summary>
    public static new SceneObject Build() => Build<SkinLoader_UI>();

    protected override void AfterLoad(SceneObject instance)
    {
        // The pool is shared with the board, whose pieces may come back wincing.
        if (instance.Get<Skin_Pombix>() is { } faces)
        {
            faces.Init();
            faces.ChangeToStay();
        }

        base.AfterLoad(instance);
        if (instance.Transform.Width > 0)
            instance.Transform.LocalScale = new Vector2(trans_LoadParent.Width / instance.Transform.Width);
    }
}
