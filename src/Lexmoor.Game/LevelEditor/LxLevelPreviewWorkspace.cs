namespace LexmoorSolitaire.Tools;

/// <summary>The preview's settings: the area a layout fills and how its cards are drawn.</summary>
public sealed record LxLevelPreviewWorkspaceSettings
{
    public Vector2 designSpaceSize { get; init; } = LxLevelValidator.DefaultDesignSpaceSize;
    public string cardFront { get; init; } = LevelEditor.LeWorkspace.DefaultSettings.cardFront;
    public string cardBack { get; init; } = LevelEditor.LeWorkspace.DefaultSettings.cardBack;

    /// <summary>One card unit on screen: the editor's card, a little smaller.</summary>
    public Vector2 CardSize { get; init; } = LevelEditor.LeWorkspace.DefaultSettings.CardSize * (0.19f / 0.19525f);
}

/// <summary>Draws a level's layout small and read-only, built at once, for showing or capturing a layout.</summary>
public sealed class LxLevelPreviewWorkspace : Component
{
    /// <summary>Hidden and never saved: nothing of a preview outlives it.</summary>
    public const int DefaultHideFlags = 61;

    private static readonly VtLogger Logger = new("LxLevelPreviewWorkspace");

    public LxLevelPreviewWorkspaceSettings WorkspaceSettings { get; init; } = new();

    public Vector2 Size => (WorkspaceSettings.designSpaceSize + Vector2.One) * WorkspaceSettings.CardSize;

    public static LxLevelPreviewWorkspace Create()
    {
        var preview = new Node("[Preview]").Add(new LxLevelPreviewWorkspace());
        preview.SetWorkspaceScale();
        preview.Node.Add(new Image { Color = new Color(0.09f, 0.07f, 0.18f, 1) });
        return preview;
    }

    public void SetWorkspaceScale() => Node.Size = Size;

    public void ClearCards()
    {
        for (var i = Node.Children.Count - 1; i >= 0; i--)
            Node.Children[i].DestroyNow();
    }

    /// <summary>One card per tile, each complete when this returns; the cards of an earlier build stay.</summary>
    public void BuildLayout(IEnumerable<LxLayoutTileConfig> layout)
    {
        // Higher layers are drawn later, over the lower ones.
        foreach (var tile in layout.OrderBy(tile => tile.Level))
        {
            var card = new Node("Card").With(new HitArea());
            card.SetParent(Node);
            var preview = card.Add(new LxLevelPreviewCard());
            preview.SetCard(LevelEditor.LeWorkspace.ToTile(tile));
            preview.Init(WorkspaceSettings.cardFront, WorkspaceSettings.cardBack);
        }
        Logger.Log("Built a preview of " + Node.Children.Count + " cards");
    }
}

/// <summary>A card of the preview: drawn as the editor draws it, but never edited.</summary>
public sealed class LxLevelPreviewCard : LevelEditor.LeLayoutCard
{
    public LxLevelPreviewWorkspace? Workspace => field ??= Node.Parent?.Get<LxLevelPreviewWorkspace>();

    protected override Vector2 CardSize => (Workspace?.WorkspaceSettings ?? new()).CardSize;

    protected override Vector2 LocalPositionOf(float x, float y) =>
        (new Vector2(x, y) - (Workspace?.WorkspaceSettings ?? new()).designSpaceSize / 2) * CardSize;

    // Inflation and deflation cards show all three arguments here, as their help texts describe.
    public override bool ShowCardArg0() => base.ShowCardArg0() || IsInflationOrDeflation();

    public override bool ShowCardArg1() => base.ShowCardArg1() || IsInflationOrDeflation();

    public override bool ShowCardArg2() => base.ShowCardArg2() || IsInflationOrDeflation();

    protected override void RedrawFromData()
    {
        base.RedrawFromData();
        // The card takes pointers over its own size less a hundredth of a card.
        Node.GetOrAdd<HitArea>().Margin = -0.005f * CardSize.X;
    }

    private bool IsInflationOrDeflation() => TileType is LxTileType.inflation or LxTileType.deflation;
}
