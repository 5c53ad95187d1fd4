namespace Motor;

/// <summary>Shows rich text in its node's rectangle; docs/drawing.md lists the tags.</summary>
public class Label(string text) : Graphic, ILayoutElement
{
    private const string SpriteFolder = "text/";

    // Beyond this many units a text leaves the kept list of parsed units, rather than keep a large one alive.
    private const int MostKeptUnits = 1024;

    // Parsed units last only until they are shaped, so labels share one list.
    [ThreadStatic]
    private static List<TextUnit>? _parsed;

    private ShapedUnit[]? _units;

    // The units of the text before it changed: a counter that ticks up keeps its length, and fills them anew.
    private ShapedUnit[]? _spareUnits;
    private TextLayout? _unwrapped;
    private (float Width, float Height)? _lastMeasure;
    private TextBlock? _block;
    private TextArtwork? _artwork;

    // The last artwork, let go but kept for the next text to fill.
    private TextArtwork? _spareArtwork;
    private TextInk _artworkInk;
    private bool _glyphsMoved;

    public Label()
        : this("") { }

    /// <summary>The names, in the art folder "text", of the sprites that tags may give by index.</summary>
    public static IDictionary<int, string> IndexedSprites { get; } = new Dictionary<int, string>();

    public string Text
    {
        get;
        set => SetContent(ref field, value ?? "");
    } = text;

    /// <summary>Shows tags as they stand: for anything that a player typed.</summary>
    public bool Literal
    {
        get;
        set => SetContent(ref field, value);
    }

    public float FontSize
    {
        get;
        set => SetContent(ref field, value);
    } = 40;

    /// <summary>When set, text that does not fit shrinks, down to this size.</summary>
    public float? MinFontSize
    {
        get;
        set => SetContent(ref field, value);
    }

    public FontWeight Weight
    {
        get;
        set => SetContent(ref field, value);
    }

    public bool Wrap
    {
        get;
        set => SetContent(ref field, value);
    } = true;

    /// <summary>Cuts text that does not fit even when shrunk, and ends it with dots.</summary>
    public bool Ellipsis
    {
        get;
        set => SetContent(ref field, value);
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get;
        set => SetContent(ref field, value);
    } = 1;

    public TextAlign Alignment
    {
        get;
        set => SetContent(ref field, value);
    } = TextAlign.Center;

    public VerticalAlign VerticalAlignment
    {
        get;
        set => SetContent(ref field, value);
    } = VerticalAlign.Middle;

    public Color OutlineColor
    {
        get;
        set => SetVisual(ref field, value);
    } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth
    {
        get;
        set => SetVisual(ref field, value);
    }

    public Color ShadowColor
    {
        get;
        set => SetVisual(ref field, value);
    } = Color.Clear;

    public Vector2 ShadowOffset
    {
        get;
        set => SetVisual(ref field, value);
    } = new(0, -3);

    /// <summary>Softens the shadow; with no offset that makes it a glow.</summary>
    public float ShadowBlur
    {
        get;
        set => SetVisual(ref field, value);
    }

    /// <summary>A soft halo about the letters, drawn under the shadow; none while it is clear or has no blur.</summary>
    public Color GlowColor
    {
        get;
        set => SetVisual(ref field, value);
    } = Color.Clear;

    public float GlowBlur
    {
        get;
        set => SetVisual(ref field, value);
    } = 12;

    /// <summary>Moves each character about its own centre. Call <see cref="RefreshGlyphs"/> when its answers change.</summary>
    public Func<GlyphPlace, Matrix3x2>? GlyphTransform
    {
        get;
        set
        {
            field = value;
            RefreshGlyphs();
        }
    }

    /// <summary>The text as it reads, without tags or sprites.</summary>
    public string PlainText =>
        string.Concat(Units.Where(unit => unit.Sprite is null).Select(unit => unit.Unit.Character));

    /// <summary>The size in use, after shrinking.</summary>
    public float FittedFontSize => FontSize * Block.Scale;

    public int LineCount => Block.Layout.Lines.Count;

    /// <summary>Whether the text sticks out of its rectangle even after shrinking.</summary>
    public bool Overflows => Block.Overflows;

    /// <summary>The room that the text takes, in the node's own space.</summary>
    public Rect TextBounds => FromCorner(Block.Bounds);

    /// <summary>The links in the text, a rectangle in the node's own space for each of their characters.</summary>
    public IEnumerable<(string Id, Rect Area)> Links =>
        from placed in Block.Cells()
        let id = placed.Unit.Style.Link
        where id is not null
        select (id, FromCorner(placed.Cell));

    public float PreferredWidth => (_unwrapped ??= Format.LayOut(Units, 0)).Width;

    public float PreferredHeight => PreferredHeightFor(Node.Width);

    private Vector2 Corner => new(Node.Rect.XMin, Node.Rect.YMax);

    private TextFormat Format => new(FontSize, MinFontSize, Wrap, Ellipsis, LineSpacing, Alignment, VerticalAlignment);

    private ShapedUnit[] Units => _units ??= ParseAndShape();

    private TextBlock Block
    {
        get
        {
            if (_block is null || _block.Box != Node.Size)
            {
                DropArtwork();
                _block = new TextBlock(Units, Format, Node.Size);
            }
            return _block;
        }
    }

    public float PreferredHeightFor(float width)
    {
        if (_lastMeasure?.Width != width)
            _lastMeasure = (width, Format.LayOut(Units, width).Height);
        return _lastMeasure.Value.Height;
    }

    /// <summary>The id of the link under a point of the stage, if there is one.</summary>
    public string? LinkAt(Vector2 worldPoint)
    {
        var point = Node.ToLocal(worldPoint);
        return Links.FirstOrDefault(link => link.Area.Contains(point)).Id;
    }

    /// <summary>Where a caret before <c>Text[index]</c> stands, in the node's own space: a line high, of no width.</summary>
    public Rect CaretAt(int index) => FromCorner(Block.CaretAt(index));

    /// <summary>The index in <see cref="Text"/> whose caret is nearest to a point in the node's own space.</summary>
    public int IndexAt(Vector2 localPoint) => Block.IndexAt(localPoint - Corner) ?? Text.Length;

    public void RefreshGlyphs()
    {
        // The artwork keeps its shaping and moves its characters when it is next drawn: a wave through the letters
        // asks for that in every frame.
        _glyphsMoved = true;
        NoteVisualChange();
    }

    // Outlines, shadows, letters that overhang their cells and a wave through them all reach past the text's room.
    protected internal override Rect DrawnBounds
    {
        get
        {
            var reach = 2 + OutlineWidth + FittedFontSize * (GlyphTransform is null ? 0.5f : 1.5f);
            if (ShadowColor.A > 0)
                reach += MathF.Max(MathF.Abs(ShadowOffset.X), MathF.Abs(ShadowOffset.Y)) + 2 * ShadowBlur;
            if (GlowColor.A > 0)
                reach += 2 * GlowBlur;
            return TextBounds.Inset(new Insets(-reach));
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Units.Length == 0)
            return;
        var block = Block;
        var ink = new TextInk(
            Color.WithAlpha(1),
            OutlineColor,
            OutlineWidth,
            ShadowColor,
            ShadowOffset,
            ShadowBlur,
            GlowColor,
            GlowBlur
        );
        if (_artwork is not null && (ink != _artworkInk || (_glyphsMoved && !_artwork.TryPlace(GlyphTransform))))
            DropArtwork();
        _glyphsMoved = false;
        if (_artwork is null)
        {
            _artwork = _spareArtwork?.Refill(block, ink, GlyphTransform) ?? new(block, ink, GlyphTransform);
            (_spareArtwork, _artworkInk) = (null, ink);
        }
        _artwork.Draw(painter, Corner, Color.A);
    }

    protected override void OnDestroy()
    {
        DropArtwork();
        _spareArtwork = null;
    }

    private Rect FromCorner(Rect rect) => new(rect.Min + Corner, rect.Size);

    private ShapedUnit[] ParseAndShape()
    {
        // Taken out while in use: shaping may log, and what hears of it may shape a label of its own.
        var units = RichText.Parse(Text, FontSize, Literal, _parsed ?? []);
        _parsed = null;
        var shaped = Shape(units);
        units.Clear();
        if (units.Capacity <= MostKeptUnits)
            _parsed = units;
        return shaped;
    }

    private ShapedUnit[] Shape(List<TextUnit> units)
    {
        var shaped = _spareUnits?.Length == units.Count ? _spareUnits : new ShapedUnit[units.Count];
        _spareUnits = null;
        var count = 0;
        foreach (var unit in units)
        {
            if (Shape(unit) is { } shape)
                shaped[count++] = shape;
        }
        return count == shaped.Length ? shaped : shaped[..count];
    }

    private ShapedUnit? Shape(TextUnit unit)
    {
        if (unit.Sprite is not { } name)
        {
            var character = unit.Character.Value == '\n' ? ' ' : unit.Character.Value;
            return new(unit, Typefaces.Find(character, unit.Style.Bold ? FontWeight.Bold : Weight), null);
        }

        if (int.TryParse(name, out var index) && IndexedSprites.TryGetValue(index, out var indexed))
            name = indexed;
        if (Sprite.TryLoad(SpriteFolder + name) is { } sprite)
            return new(unit, default, sprite);
        Log.Warning($"There is no text sprite '{name}'.");
        return null;
    }

    private void SetContent<T>(ref T property, T value)
    {
        if (!SetVisual(ref property, value))
            return;
        // Nothing that read the old units may outlive them: they may be overwritten with the next text's.
        DropArtwork();
        _spareUnits = _units ?? _spareUnits;
        (_units, _unwrapped, _lastMeasure, _block) = (null, null, null, null);
        if (IsAttached)
            LayoutSystem.Invalidate(Node);
    }

    private void DropArtwork()
    {
        if (_artwork is null)
            return;
        _artwork.Dispose();
        (_spareArtwork, _artwork) = (_artwork, null);
    }
}
