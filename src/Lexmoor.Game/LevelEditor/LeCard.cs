namespace LexmoorSolitaire.LevelEditor;

/// <summary>One card of the workspace: its tile, drawn where it lies, dragged by the designer.</summary>
public sealed class LeCard : Component, IDragHandler, IPressHandler
{
    public const float FloatTolerance = 0.0001f;
    public const int LayerMin = 0;
    public const int LayerMax = 25;

    private Image _face = null!;
    private Label _text = null!;
    private LeWorkspace? _workspace;

    public LxLevelTile Tile { get; private set; } = new();
    public int CoveredDepth { get; private set; }
    public LxToolLevelCardOverlap Overlap { get; private set; }

    public string Letter
    {
        get => Tile.Tile;
        set => Change(Tile with { Tile = string.IsNullOrEmpty(value) ? "?" : value });
    }

    public int Layer
    {
        get => Tile.Level;
        set => Change(Tile with { Level = Math.Clamp(value, LayerMin, LayerMax) });
    }

    public LxTileType TileType
    {
        get => Tile.TileType;
        set => Change(Tile with { TileType = value });
    }

    public static LeCard Create(LeWorkspace workspace, LxLevelTile tile)
    {
        var node = new Node("Card").With(new HitArea());
        var card = node.Add(new LeCard { _workspace = workspace });
        card.SetCard(tile);
        return card;
    }

    public void SetCard(LxLevelTile tile)
    {
        Tile = tile.ShallowCopy();
        UpdateCard();
    }

    /// <summary>Moves the card to a place in card units, as a drop or a typed value does.</summary>
    public void MoveTo(float x, float y) => Change(Tile with { X = x, Y = y });

    public void ShowMeasure(int coveredDepth, LxToolLevelCardOverlap overlap)
    {
        (CoveredDepth, Overlap) = (coveredDepth, overlap);
        UpdateCard();
    }

    public bool IsKeyOrKeyLock() => Tile.TileType is LxTileType.key or LxTileType.keylock;

    public void UpdateCard()
    {
        if (_workspace is null)
            return;
        Node.Name = $"Card {Tile.Tile} L{Tile.Level}";
        Node.Size = _workspace.Settings.CardSize * 0.92f;
        Node.LocalPosition = _workspace.ToLocal(Tile.X, Tile.Y);
        Node.LocalRotation = -Tile.Angle;
        var shade = CoveredDepth == 0 ? 1f : Math.Max(0.45f, 1 - 0.18f * CoveredDepth);
        var tint = new LxLevelCard(Tile) { Overlap = Overlap }.Tint;
        _face.Color = new Color(tint.X * shade, tint.Y * shade, tint.Z * shade, 1);
        _text.Text = $"{Tile.Tile.ToUpperInvariant()}\n<size=50%>L{Tile.Level}{TypeMark()}</size>";
    }

    protected override void OnAttach()
    {
        _face = Node.Add(new Image(Sprite.TryLoad(LeWorkspace.DefaultSettings.cardFront)));
        var text = Node.AddChild(new Node("Text").Stretched(new Insets(6)));
        _text = text.Add(
            new Label
            {
                Color = Color.FromHex("#3d2a1e"),
                FontSize = 56,
                Alignment = TextAlign.Center,
                VerticalAlignment = VerticalAlign.Middle,
            }
        );
    }

    public void OnDrag(PointerEvent pointer)
    {
        Node.Position += pointer.Delta;
        _workspace?.CardMoved(this);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        var (x, y) = _workspace!.ToCardUnits(Node.LocalPosition);
        Tile = Tile with { X = x, Y = y };
        _workspace.HandleCardDrop();
    }

    public void OnClick(PointerEvent pointer) => _workspace?.Select(this);

    private string TypeMark() =>
        Tile.TileType switch
        {
            LxTileType.none => "",
            LxTileType.keylock or LxTileType.key => " " + Tile.TileType + " " + Tile.KeyLockType,
            _ => " " + Tile.TileType,
        };

    private void Change(LxLevelTile tile)
    {
        Tile = tile;
        _workspace?.CardChanged(this);
    }
}
