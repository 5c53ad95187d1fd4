namespace LexmoorSolitaire.Tools;

/// <summary>Draws a level's layout small and read-only, built at once, for showing or capturing a layout.</summary>
public sealed class LxLevelPreviewWorkspace : Component
{
    /// <summary>Hidden and never saved: nothing of a preview outlives it.</summary>
    public const int DefaultHideFlags = 61;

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
    }
}
