namespace Pombix.Engine;

/// <summary>How a motion speeds up and slows down. "In" starts gently, "out" ends gently, "back" overshoots.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InQuart,
    OutQuart,
    InOutSine,
    InBack,
    OutBack,
}
