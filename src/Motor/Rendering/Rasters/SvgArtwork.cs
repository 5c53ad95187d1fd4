using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Motor;

/// <summary>
/// An SVG document. Only its root element is read until it is first painted. Shipped art that has not been painted
/// for a while can let go of its parsed picture, and reads its file again when it is next wanted.
/// </summary>
internal sealed class SvgArtwork : Artwork
{
    // The SVG library keeps state of its own that is not safe to share between threads.
    private static readonly Lock ParserGate = new();

    // The shipped art whose pictures are held, for a pass that lets the idle ones go.
    private static readonly HashSet<SvgArtwork> Held = [];

    // Counts the passes: a picture painted since the last one stays.
    private static int _pass;

    private readonly string _name;
    private readonly string? _path;
    private readonly Lock _gate = new();
    private string? _markup;
    private SKPicture? _picture;
    private bool _hasFailed;
    private volatile bool _isLetGo;
    private int _painters;
    private int _paintedInPass = -1;
    private bool _isReading;

    /// <param name="name">What the log calls it.</param>
    /// <param name="markup">The document.</param>
    /// <param name="path">The file it came from, if it can be read again there; only then is its picture let go.</param>
    public SvgArtwork(string name, string markup, string? path = null)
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
        (_name, _markup, _path) = (name, markup, path);
    }

    public override Vector2 Size { get; }

    public Insets Border { get; }

    public override bool CanPaintOffMainThread => true;

    /// <summary>False once its picture has been let go, until it has been read again.</summary>
    public override bool IsReady => !_isLetGo;

    public void Preload()
    {
        lock (_gate)
            _ = Picture();
    }

    /// <summary>Reads the picture again on another thread, and has a frame drawn once it is there.</summary>
    public override void GetReady()
    {
        if (_isReading || !_isLetGo)
            return;
        _isReading = true;
        ReadAgainAsync().Forget();
    }

    public override void Paint(SKCanvas canvas)
    {
        SKPicture? picture;
        lock (_gate)
        {
            picture = Picture();
            if (picture is null)
                return;
            _painters++;
            _paintedInPass = _pass;
        }
        try
        {
            canvas.Save();
            canvas.ClipRect(SKRect.Create(Size.X, Size.Y));
            canvas.DrawPicture(picture);
            canvas.Restore();
        }
        finally
        {
            lock (_gate)
                _painters--;
        }
    }

    /// <summary>
    /// Lets go of the parsed pictures of the shipped art that has not been painted since the last call, for its
    /// files to be read again when next wanted. Skips any that another thread is reading or painting now.
    /// </summary>
    /// <returns>How many were let go.</returns>
    public static int LetGoOfIdle()
    {
        lock (Held)
        {
            var count = Held.RemoveWhere(artwork => artwork.TryLetGo());
            _pass++;
            return count;
        }
    }

    // Called with the artwork's gate held.
    private SKPicture? Picture()
    {
        if (_picture is not null || _hasFailed)
            return _picture;
        var markup = _markup ?? Reread();
        // Shipped art is read again from its file rather than kept on the heap as text twice the file's size, and
        // other art is never let go.
        _markup = null;
        _picture = markup is null ? null : Parse(_name, markup);
        _hasFailed = _picture is null;
        _isLetGo = false;
        if (_picture is not null && _path is not null)
        {
            lock (Held)
                Held.Add(this);
        }
        return _picture;
    }

    private string? Reread()
    {
        try
        {
            return File.ReadAllText(_path!);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The picture '{_name}' cannot be read again: {exception.Message}");
            return null;
        }
    }

    private bool TryLetGo()
    {
        // One being read or painted on another thread is in use: it stays.
        if (!_gate.TryEnter())
            return false;
        try
        {
            if (_picture is null || _painters > 0 || _paintedInPass == _pass)
                return false;
            _picture.Dispose();
            _picture = null;
            _isLetGo = true;
            return true;
        }
        finally
        {
            _gate.Exit();
        }
    }

    private async Task ReadAgainAsync()
    {
        try
        {
            await Background.Run(Preload);
        }
        finally
        {
            _isReading = false;
        }
        Stage.Invalidate();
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
