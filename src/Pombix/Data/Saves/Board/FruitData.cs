namespace PlayerSaveManager;

/// <summary>One piece of a saved board: its level and its world position.</summary>
public sealed class FruitData
{
    public int fruitLevel = 1;
    public float posx;
    public float posy;

    public void SetData(int level, float x, float y) => (fruitLevel, posx, posy) = (level, x, y);
}
