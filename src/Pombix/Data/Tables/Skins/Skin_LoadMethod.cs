namespace cfg;

/// <summary>Whether a skin is shown as a sprite or as an instance of an object template.</summary>
public enum Skin_LoadMethod
{
    Sprite,
    Gameobject,
}
