using System.Globalization;
using System.Text;

namespace LexmoorSolitaire.LevelEditor;

/// <summary>
/// A card of a drawn layout: its tile, its face (the letter, and the type with its arguments in small print) and a name
/// that says where it lies. The editor's cards and the preview's share it.
/// </summary>
public abstract class LeLayoutCard : Component
{
    public const float FloatTolerance = 0.0001f;
    public const int LayerMin = 0;
    public const int LayerMax = 25;

    private readonly StringBuilder _builder = new();
    private Image _image = null!;
    private Label _text = null!;
    private Sprite? _front;
    private Sprite? _back;
    private Color _tint = Color.White;
    private bool _dataPending;

    // The editing interface's values of the letter, layer, type and arguments, until the card may take them.
    private LxLevelTile? _edited;

    public LxLevelTile Tile { get; private set; } = new();

    /// <summary>The tile as the editing interface last set it: edits held back are shown here before the card.</summary>
    public LxLevelTile Edited => _edited ?? Tile;

    /// <summary>How many cards lie over this one; a covered card shows its back.</summary>
    public int CoveredDepth
    {
        get;
        set
        {
            field = value;
            ShowFace();
        }
    }

    // The card's own values: setting one applies it at once, and the editing interface's copy of it with it.
    public string Letter
    {
        get => Tile.Tile;
        set => Apply(tile => tile with { Tile = value ?? "" });
    }

    public int Layer
    {
        get => Tile.Level;
        set => Apply(tile => tile with { Level = Math.Clamp(value, LayerMin, LayerMax) });
    }

    public LxTileType TileType
    {
        get => Tile.TileType;
        set => Apply(tile => tile with { TileType = value });
    }

    public LxKeyLockType KeyLockType
    {
        get => Tile.KeyLockType;
        set => Apply(tile => tile with { KeyLockType = value });
    }

    public string? Arg0
    {
        get => Tile.Arg;
        set => Apply(tile => tile with { Arg = value });
    }

    public string? Arg1
    {
        get => Tile.Arg1;
        set => Apply(tile => tile with { Arg1 = value });
    }

    public string? Arg2
    {
        get => Tile.Arg2;
        set => Apply(tile => tile with { Arg2 = value });
    }

    // The editing interface's copies: what it writes here is taken by the card once the card may take edits.
    public string CardLetter
    {
        get => Edited.Tile;
        set => Edit(Edited with { Tile = value ?? "" });
    }

    public int CardLayer
    {
        get => Edited.Level;
        set => Edit(Edited with { Level = Math.Clamp(value, LayerMin, LayerMax) });
    }

    public LxTileType CardType
    {
        get => Edited.TileType;
        set => Edit(Edited with { TileType = value });
    }

    public LxKeyLockType CardKeyLockType
    {
        get => Edited.KeyLockType;
        set => Edit(Edited with { KeyLockType = value });
    }

    public string? CardArg0
    {
        get => Edited.Arg;
        set => Edit(Edited with { Arg = value });
    }

    public string? CardArg1
    {
        get => Edited.Arg1;
        set => Edit(Edited with { Arg1 = value });
    }

    public string? CardArg2
    {
        get => Edited.Arg2;
        set => Edit(Edited with { Arg2 = value });
    }

    public float Angle
    {
        get => Tile.Angle;
        set => Change(Tile with { Angle = value });
    }

    /// <summary>One card unit on screen.</summary>
    protected abstract Vector2 CardSize { get; }

    /// <summary>Where a place in card units lies in the parent.</summary>
    protected abstract Vector2 LocalPositionOf(float x, float y);

    /// <summary>Whether the card takes the editing interface's values now; until then they are held.</summary>
    protected virtual bool TakesEdits => true;

    public void Init(string front, string back)
    {
        (_front, _back) = (Sprite.TryLoad(front), Sprite.TryLoad(back));
        _dataPending = true;
        UpdateCard();
    }

    public void SetCard(LxLevelTile tile)
    {
        _edited = null;
        Tile = tile.ShallowCopy();
        _dataPending = true;
        UpdateCard();
    }

    /// <summary>Moves the card to a place in card units, as a drop or a typed value does.</summary>
    public void MoveTo(float x, float y) => Change(Tile with { X = x, Y = y });

    /// <summary>Draws the card from its tile: where it lies, how it is turned, its face and its name.</summary>
    public void UpdateCard()
    {
        if (Node.Parent is null || _image is null)
            return;
        if (_dataPending)
        {
            _dataPending = false;
            RedrawFromData();
        }
        Node.LocalPosition = LocalPositionOf(Tile.X, Tile.Y);
        ShowFace();
        Node.Name = ObjectName(Node.SiblingIndex, Tile, CoveredDepth);
    }

    public void Tint(bool doTint, Color? colour = null)
    {
        _tint = doTint ? colour ?? new Color(1, 0.5f, 0.5f, 1) : Color.White;
        if (_image is not null)
            _image.Color = _tint;
    }

    public bool IsKeyOrKeyLock() => Tile.TileType is LxTileType.key or LxTileType.keylock;

    public virtual bool ShowCardArg0() =>
        Tile.TileType
            is LxTileType.bomb
                or LxTileType.keylock
                or LxTileType.enchanted
                or LxTileType.lengthLock
                or LxTileType.lockUnlock;

    public virtual bool ShowCardArg1() => Tile.TileType is LxTileType.lockUnlock;

    public virtual bool ShowCardArg2() => Tile.TileType is LxTileType.lockUnlock;

    /// <summary>": " and the arguments that are set, joined with commas; nothing when none is set.</summary>
    public static string ArgString(LxLevelTile tile)
    {
        string?[] args = [tile.Arg, tile.Arg1, tile.Arg2];
        var set = args.Where(arg => !string.IsNullOrEmpty(arg)).ToList();
        return set.Count == 0 ? "" : ": " + string.Join(",", set);
    }

    /// <summary>The letter, and below it in small print the type, its arguments and a key's or lock's colour.</summary>
    public static string FaceText(LxLevelTile tile, StringBuilder? builder = null)
    {
        builder ??= new StringBuilder();
        builder.Clear().Append(string.IsNullOrEmpty(tile.Tile) ? "?" : tile.Tile).Append('\n');
        if (tile.TileType == LxTileType.none)
            return builder.ToString();
        builder.Append("<size=50%>").Append(tile.TileType.ToString()).Append(ArgString(tile));
        if (tile.TileType is LxTileType.key or LxTileType.keylock)
            builder.Append("\n<color=black>").Append(tile.KeyLockType.ToString().ToUpperInvariant()).Append("</color>");
        return builder.Append("</size>").ToString();
    }

    /// <summary>Such as "[Card 003] 1.50, 2.00, 1 A 0 (bomb: 5)": index, place, layer, letter, covered depth, type.</summary>
    public static string ObjectName(int index, LxLevelTile tile, int coveredDepth)
    {
        var name = string.Format(
            CultureInfo.InvariantCulture,
            "[Card {0:000}] {1:0.00}, {2:0.00}, {3:0} {4} {5}",
            index,
            tile.X,
            tile.Y,
            tile.Level,
            string.IsNullOrEmpty(tile.Tile) ? "?" : tile.Tile,
            coveredDepth
        );
        if (tile.TileType == LxTileType.none)
            return name;
        var colour = tile.TileType is LxTileType.key or LxTileType.keylock ? " " + tile.KeyLockType : "";
        return name + " (" + tile.TileType + colour + ArgString(tile) + ")";
    }

    protected override void OnAttach()
    {
        _image = Node.Add(new Image());
        var text = Node.AddChild(new Node("Letter").Stretched(new Insets(4)));
        _text = text.Add(
            new Label
            {
                Color = Color.Black,
                FontSize = 56,
                MinFontSize = 1,
                Weight = FontWeight.Bold,
                Wrap = false,
                Alignment = TextAlign.Center,
                VerticalAlignment = VerticalAlign.Middle,
            }
        );
        UpdateCard();
    }

    protected virtual void OnChanged() => UpdateCard();

    protected override void OnUpdate() => TakeHeldEdits();

    /// <summary>Applies the edits held back while the card could not take them, once it can.</summary>
    private void TakeHeldEdits()
    {
        if (_edited is not { } edited || !TakesEdits)
            return;
        _edited = null;
        // Only what the editing interface holds back; the place and the turn are the card's own.
        Change(
            Tile with
            {
                Tile = edited.Tile,
                Level = edited.Level,
                TileType = edited.TileType,
                KeyLockType = edited.KeyLockType,
                Arg = edited.Arg,
                Arg1 = edited.Arg1,
                Arg2 = edited.Arg2,
            }
        );
    }

    /// <summary>Empties the three arguments, held edits included, and applies that at once.</summary>
    protected void ClearArguments()
    {
        _edited = _edited is { } edited ? edited with { Arg = "", Arg1 = "", Arg2 = "" } : null;
        Change(Tile with { Arg = "", Arg1 = "", Arg2 = "" });
    }

    private void Apply(Func<LxLevelTile, LxLevelTile> set)
    {
        if (_edited is { } edited)
            _edited = set(edited);
        Change(set(Tile));
    }

    private void Edit(LxLevelTile tile)
    {
        if (TakesEdits && Node.Parent is not null)
        {
            _edited = null;
            Change(tile);
        }
        else
            _edited = tile;
    }

    // Size and turn come from the data; a card is shown turned against its angle, as the game deals it.
    protected virtual void RedrawFromData()
    {
        Node.Size = CardSize * 0.92f;
        Node.LocalRotation = -Tile.Angle;
    }

    private void ShowFace()
    {
        if (_image is null)
            return;
        var covered = CoveredDepth > 0;
        _image.Sprite = covered ? _back : _front;
        _image.Color = _tint;
        _text.Node.SetActive(!covered);
        _text.Text = FaceText(Tile, _builder);
    }

    private void Change(LxLevelTile tile)
    {
        var turned = Math.Abs(tile.Angle - Tile.Angle) > FloatTolerance;
        Tile = tile;
        _dataPending |= turned;
        OnChanged();
    }
}
