namespace Game;

/// <summary>Something on a board that has a level and can be saved.</summary>
public abstract class Fruit : Component
{
    public int cur_level { get; set; } = 1;

    public FruitData GetFruitData() =>
        new() { fruitLevel = cur_level, posx = Transform.Position.X, posy = Transform.Position.Y };

    public void SetFruitData(FruitData data)
    {
        cur_level = data.fruitLevel;
        Transform.Position = new Vector2(data.posx, data.posy);
        OnSetFruitData(data);
    }

    protected abstract void OnSetFruitData(FruitData data);
}
