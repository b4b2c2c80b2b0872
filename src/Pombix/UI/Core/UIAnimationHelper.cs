namespace Game.UI.Core;

/// <summary>The pop-in and pop-out of a pop-up's body. The defaults are the ones that every pop-up uses.</summary>
public static class UIAnimationHelper
{
    private const float Overshoot = 1.1f;

    private static readonly HashSet<Transform> uiScaleAnimation_OpenHashSet = [];
    private static readonly HashSet<Transform> uiScaleAnimation_HideHashSet = [];

    /// <summary>Does nothing, and never calls back, while the same body is still popping in.</summary>
    public static void UIScaleAnimation_Open(
        Transform trans, Action? onFinish = null, float time = 0.4f,
        float scale_Start = 0.3f, float scale_Finish = 1) =>
        Pop(uiScaleAnimation_OpenHashSet, trans, onFinish, time, scale_Start, scale_Finish * Overshoot, scale_Finish);

    /// <summary>Does nothing, and never calls back, while the same body is still popping out.</summary>
    public static void UIScaleAnimation_Hide(
        Transform trans, Action? onFinish = null, float time = 0.4f,
        float scale_Start = 1, float scale_Finish = 0.2f) =>
        Pop(uiScaleAnimation_HideHashSet, trans, onFinish, time, scale_Start, scale_Start * Overshoot, scale_Finish);

    /// <summary>Whether the body is popping out. A pop-up that is on its way out takes no more answers.</summary>
    public static bool IsHiding(Transform trans) => uiScaleAnimation_HideHashSet.Contains(trans);

    /// <summary>Stops the body's pops without calling back.</summary>
    public static void Cancel(Transform trans)
    {
        trans.KillTweens();
        uiScaleAnimation_OpenHashSet.Remove(trans);
        uiScaleAnimation_HideHashSet.Remove(trans);
    }

    /// <summary>For each of four corners, the line that carries its incoming side on to the screen's edge.</summary>
    public static LineInfo[] CalculateTweenLines(
        Camera camera, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, float lineWidth)
    {
        return
        [
            Extend(bottomRight, bottomLeft), Extend(bottomLeft, topLeft),
            Extend(topLeft, topRight), Extend(topRight, bottomRight),
        ];

        LineInfo Extend(Vector2 neighbour, Vector2 corner)
        {
            var (point, edge) =
                UIMath.ExtendToScreenEdge(camera.WorldToScreen(neighbour), camera.WorldToScreen(corner));
            return new LineInfo(corner, camera.ScreenToWorld(point), lineWidth, edge);
        }
    }

    private static void Pop(
        HashSet<Transform> running, Transform trans, Action? onFinish,
        float time, float start, float peak, float finish)
    {
        // The tweens of a destroyed window end without a word.
        running.RemoveWhere(static body => body.IsDestroyed);
        if (!running.Add(trans))
            return;

        trans.LocalScale = new Vector2(start);
        new Sequence(trans)
            .Append(trans.TweenScale(peak, time / 2))
            .Append(trans.TweenScale(finish, time / 2))
            .OnComplete(() =>
            {
                Log.Guard(onFinish);
                running.Remove(trans);
            });
    }
}
