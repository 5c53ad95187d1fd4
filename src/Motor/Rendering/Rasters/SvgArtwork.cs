using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Motor;

/// <summary>An SVG document. Only its root element is read until it is first painted.</summary>
internal sealed class SvgArtwork : Artwork
{
    // The SVG library keeps state of its own that is not safe to share between threads.
    private static readonly Lock ParserGate = new();

    private readonly Lazy<SKPicture?> _picture;

    public SvgArtwork(string name, string markup)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore };
        using var root = XmlReader.Create(new StringReader(markup), settings);
        root.MoveToContent();
        Size = (Numbers(root["width"]), Numbers(root["height"]), Numbers(root["viewBox"])) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new Vector2(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new Vector2(width, height),
            _ => throw new XmlException("The root element has neither a size nor a viewBox."),
        };
        if (Numbers(root["data-slice"]) is [var left, var top, var right, var bottom])
            Border = new Insets(left, top, right, bottom);
        _picture = new(() => Parse(name, markup));
    }

    public override Vector2 Size { get; }

    public Insets Border { get; }

    public override bool CanPaintOffMainThread => true;

    public void Preload() => _ = _picture.Value;

    public override void Paint(SKCanvas canvas)
    {
        if (_picture.Value is not { } picture)
            return;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
        canvas.DrawPicture(picture);
        canvas.Restore();
    }

    private static SKPicture? Parse(string name, string markup)
    {
        try
        {
            lock (ParserGate)
                return new SKSvg().FromSvg(markup);
        }
        catch (Exception exception)
        {
            Log.Error($"The picture '{name}' cannot be read: {exception.Message}");
            return null;
        }
    }

    private static float[] Numbers(string? text) =>
        [
            .. (text ?? "")
                .Split([" ", ",", "px"], StringSplitOptions.RemoveEmptyEntries)
                .Select(part => float.TryParse(part, CultureInfo.InvariantCulture, out var number) ? number : 0),
        ];
}
