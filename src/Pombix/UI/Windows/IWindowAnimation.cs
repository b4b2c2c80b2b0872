namespace Game.UI;

/// <summary>A window that stays locked until its own entrance or exit has played.</summary>
public interface IWindowAnimation
{
    void EnterAnimation(UIWindowContextData? showData, Action onComplete);

    void ExitAnimation(UIWindowContextData? hideData, Action onComplete);
}
