namespace General;

/// <summary>A cell of a cyclic list. Its pivot is its centre.</summary>
public interface ICyclicItem
{
    /// <summary>Called once, when the cell has been made.</summary>
    void InitSet(float _width, float _height);

    /// <summary>Tells the cell which entry of the data it stands for now.</summary>
    void SetIndex(int index);

    /// <summary>Clears the cell, before the list binds all its cells anew.</summary>
    void Refresh();

    Transform GetRectTransform();
}
