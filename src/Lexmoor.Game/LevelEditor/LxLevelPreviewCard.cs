namespace LexmoorSolitaire.Tools;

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
        // A little smaller than the editor's card, the grid staying the editor's.
        Node.Size *= (Workspace?.WorkspaceSettings ?? new()).CardScale;
        // The card takes pointers over its own size less a hundredth of a card.
        Node.GetOrAdd<HitArea>().Margin = -0.005f * CardSize.X;
    }

    private bool IsInflationOrDeflation() => TileType is LxTileType.inflation or LxTileType.deflation;
}
