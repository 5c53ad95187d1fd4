namespace LexmoorSolitaire.LevelEditor;

/// <summary>One card of the workspace: its tile, drawn where it lies, dragged by the designer.</summary>
public sealed class LeCard : LeLayoutCard, IDragHandler, IPressHandler
{
    private LeWorkspace? _workspace;

    public LxTileLoc TileLoc => LxTileLoc.OnLayer(Tile.X, Tile.Y, Tile.Level);
    public LxToolLevelCardOverlap Overlap { get; private set; }

    /// <summary>The workspace that holds the card: the one on its parent.</summary>
    public LeWorkspace? Workspace => _workspace ??= Node.Parent?.Get<LeWorkspace>();

    // A card takes its edits only while the workspace has the game data that its layout is checked against.
    protected override bool TakesEdits => Workspace?.IsConfigLoaded ?? false;

    protected override Vector2 CardSize =>
        Workspace?.CardUnit ?? LeWorkspace.DefaultSettings.CardSize * LeWorkspace.DisplayScale;

    protected override Vector2 LocalPositionOf(float x, float y) =>
        Workspace?.ToLocal(x, y) ?? (new Vector2(x, y) - LeWorkspace.DefaultSettings.designSpaceSize / 2) * CardSize;

    /// <summary>A new card on the workspace; the workspace takes it on when it registers or syncs its cards.</summary>
    public static LeCard Create(LeWorkspace workspace, LxLevelTile tile)
    {
        var node = new Node("Card").With(new HitArea());
        node.SetParent(workspace.Node);
        var card = node.Add(new LeCard { _workspace = workspace });
        card.SetCard(tile);
        return card;
    }

    public void ShowMeasure(int coveredDepth, LxToolLevelCardOverlap overlap)
    {
        Overlap = overlap;
        CoveredDepth = coveredDepth;
    }

    /// <summary>Shows what the validation found of the card: white for nothing, else the colour of its overlap.</summary>
    public void ShowTint(Vector4 tint) => Tint(tint != Vector4.One, new Color(tint.X, tint.Y, tint.Z, tint.W));

    /// <summary>Inflation and deflation cards take no arguments in the editor: their defaults apply.</summary>
    public void EditorCheckForInflationDeflation()
    {
        if (CardType is not (LxTileType.inflation or LxTileType.deflation))
            return;
        ClearArguments();
    }

    /// <summary>Tells the workspace that the card changed, so it is checked again.</summary>
    public void EditorSetDirty() => _ = Workspace;

    public void OnDrag(PointerEvent pointer)
    {
        Node.Position += pointer.Delta;
        Workspace?.CardMoved(this);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (Workspace is not { } workspace)
            return;
        // The drop is an edit of its own, checked at once; the snap that follows is the workspace's.
        var (x, y) = workspace.ToCardUnits(Node.LocalPosition);
        MoveTo(x, y);
        workspace.HandleCardDrop();
    }

    public void OnClick(PointerEvent pointer) => Workspace?.Select(this);

    protected override void OnChanged()
    {
        base.OnChanged();
        Workspace?.CardChanged(this);
    }

    protected override void OnDestroy() => Workspace?.OnCardDestroyed(this);
}
