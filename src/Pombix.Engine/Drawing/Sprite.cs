using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Pombix.Engine;

/// <summary>A vector picture. It is turned into pixels at the sizes that it is shown at, when it first is.</summary>
public sealed class Sprite
{
    private readonly XElement _svg;
    private readonly Dictionary<string, Sprite> _parts = [];
    private SKSvg? _drawing;

    private Sprite(string name, XElement svg)
    {
        Name = name;
        _svg = svg;
        Size = new Vector2((float?)svg.Attribute("width") ?? 100, (float?)svg.Attribute("height") ?? 100);
    }

    public string Name { get; }

    /// <summary>The natural size in canvas units.</summary>
    public Vector2 Size { get; }

    public static Sprite FromSvg(string name, string svg) => new(name, XElement.Parse(svg));

    /// <summary>The picture of these top-level groups alone, hidden ones too, in the same frame.</summary>
    public Sprite Part(params string[] groupIds)
    {
        var key = string.Join('+', groupIds);
        if (_parts.TryGetValue(key, out var part))
            return part;

        var svg = new XElement(_svg);
        bool IsChosen(XElement element) => groupIds.Contains((string?)element.Attribute("id"));
        svg.Elements().Where(element => element.Name.LocalName != "defs" && !IsChosen(element)).Remove();
        svg.Elements().Attributes("display").Remove();
        return _parts[key] = new Sprite($"{Name}#{key}", svg);
    }

    /// <summary>Draws the picture, stretched, into a new bitmap.</summary>
    public SKBitmap Rasterize(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        if (Drawing.Picture is { } picture)
            canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>
    /// Draws the picture as <see cref="Rasterize"/> does, into new pixels of <paramref name="holder"/>, an empty bitmap
    /// that the caller keeps and resets when it has read them: a bitmap and a canvas of their own would be objects for
    /// the collector at every new size that a picture is shown at, as pieces show theirs while they grow.
    /// </summary>
    internal void RasterizeInto(SKBitmap holder, int width, int height)
    {
        var picture = Drawing.Picture;
        if (!holder.TryAllocPixels(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul)))
            throw new InvalidOperationException($"No pixels of {width} by {height} for {Name}.");
        NativeCanvas.DrawStretched(holder, picture, width / Size.X, height / Size.Y);
    }

    public override string ToString() => Name;

    private SKSvg Drawing => _drawing ??= SKSvg.CreateFromSvg(_svg.ToString(SaveOptions.DisableFormatting));
}
