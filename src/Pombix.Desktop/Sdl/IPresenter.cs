using SkiaSharp;

namespace Pombix.Desktop;

/// <summary>A way of getting pictures into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>The canvas for the next picture, or null if there is nothing to draw on just now.</summary>
    SKCanvas? Begin(SKSizeI pixels);

    /// <summary>Shows what was drawn since <see cref="Begin"/>.</summary>
    void Present();
}
