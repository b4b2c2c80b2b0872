namespace Game;

/// <summary>Rebuilds the pieces of a saved board.</summary>
public sealed class PombixsReader : Component
{
    private const float StartScale = 0.9f;
    private const float GrowSeconds = 0.3f;

    public Cloud cloud = null!;

    /// <summary>Skips a piece that has no such level or does not lie on the board.</summary>
    public void InstantiatePombixs(List<FruitData> saved)
    {
        foreach (var data in saved.Where(IsSound))
        {
            var piece = cloud.GetANewPX(cloud.tans_PombixParent);
            piece.SetFruitData(data);
            piece.EnablePombix(0, 0);
            piece.Transform.LocalScale = new Vector2(StartScale);
            piece.Transform.TweenScale(1, GrowSeconds);
        }
    }

    private bool IsSound(FruitData data) =>
        data.fruitLevel >= 1 && data.fruitLevel <= GlobalDataManager.Instance.maxLevel
        && Board.Contains(cloud.tans_PombixParent.ToLocal(new Vector2(data.posx, data.posy)));
}
