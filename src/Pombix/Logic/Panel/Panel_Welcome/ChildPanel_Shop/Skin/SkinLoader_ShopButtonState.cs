namespace Game;

/// <summary>Whether a shop cell's skin is still for sale.</summary>
public enum SkinLoader_ShopButtonState
{
    Lock,
    Unlock,
}
