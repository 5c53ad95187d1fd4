using System.Numerics;
using Motor;
using SkiaSharp;

namespace Lexmoor.Benchmarks;

/// <summary>A backdrop and sixty moving lettered cards, drawn straight on Skia or built as nodes.</summary>
internal sealed class CardScene
{
    private const int Columns = 6;
    private const int Cards = 60;
    private const float LetterSize = 96;

    private static readonly Color Ink = Color.FromHex("#3d2a1e");

    private readonly Sprite _backdrop = Sprite.Load("backdrops/lexmoor");
    private readonly Sprite _face = Sprite.Load("cards/face");
    private readonly Vector2 _cardSize = new(140, 190);

    /// <summary>The least that Skia must do for a frame: ready-made images and text, one transform to a card.</summary>
    public Action<SKCanvas, int> PrepareBare()
    {
        var scale = Screen.PixelsPerUnit;
        var backdrop = _backdrop.Artwork.Rasterize(Screen.Size / _backdrop.Size * scale);
        var face = _face.Artwork.Rasterize(_cardSize / _face.Size * scale);
        using var font = Typefaces.CreateFont();
        font.Size = LetterSize * scale;
        var letters = Enumerable.Range(0, Cards).Select(card => SKTextBlob.Create(Letter(card), font)).ToArray();
        var ink = new SKPaint { Color = Ink.ToSkia() };
        var smooth = new SKPaint { IsAntialias = true };
        return (canvas, frame) =>
        {
            canvas.DrawImage(backdrop, 0, 0, RasterCache.Smooth);
            for (var card = 0; card < Cards; card++)
            {
                var (position, degrees) = Pose(card, frame);
                canvas.Save();
                canvas.Translate((Screen.Width / 2 + position.X) * scale, (Screen.Height / 2 - position.Y) * scale);
                canvas.RotateDegrees(-degrees);
                canvas.DrawImage(face, -face.Width / 2f, -face.Height / 2f, RasterCache.Smooth, smooth);
                canvas.DrawText(letters[card], -LetterSize * scale / 3, LetterSize * scale / 3, ink);
                canvas.Restore();
            }
        };
    }

    /// <summary>Puts the scene on the stage and returns what moves it, to be called once a frame.</summary>
    public Action BuildNodes()
    {
        Stage.Persistent.AddChild(new Node("Backdrop").With(new Image(_backdrop)).Stretched());
        var cards = Enumerable.Range(0, Cards).Select(card => Stage.Persistent.AddChild(Card(card))).ToArray();
        return () =>
        {
            for (var card = 0; card < Cards; card++)
                (cards[card].LocalPosition, cards[card].LocalRotation) = Pose(card, Time.Frame);
        };
    }

    private static string Letter(int card) => $"{(char)('A' + card % 26)}";

    // Sixty frames repeat, so that the bare run's glyph cache is as warm as the engine's rasters.
    private static (Vector2 Position, float Degrees) Pose(int card, int frame)
    {
        var (sin, cos) = MathF.SinCos((frame + card * 7) % 60 / 60f * MathF.Tau);
        var home = new Vector2(card % Columns * 165 - 412, card / Columns * 175 - 790);
        return (home + new Vector2(sin, cos) * 24, sin * 8);
    }

    private Node Card(int card) =>
        new Node(
            "Card",
            new Node("Letter").With(new Label(Letter(card)) { FontSize = LetterSize, Color = Ink }).Stretched()
        )
            .With(new Image(_face))
            .Sized(_cardSize.X, _cardSize.Y);
}
