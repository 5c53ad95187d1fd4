namespace LexmoorSolitaire.Tools;

/// <summary>Draws a level's layout small and read-only, built at once, for showing or capturing a layout.</summary>
public sealed class LxLevelPreviewWorkspace : Component
{
    /// <summary>The preview's cards, against the editor's: a little smaller.</summary>
    public const float PreviewScale = 0.19f / 0.19525f;

    public LevelEditor.LeWorkspaceSettings WorkspaceSettings { get; init; } = LevelEditor.LeWorkspace.DefaultSettings;

    public Vector2 CardSize => WorkspaceSettings.CardSize * PreviewScale * 0.5f;

    public Vector2 Size => (WorkspaceSettings.designSpaceSize + Vector2.One) * CardSize;

    public static LxLevelPreviewWorkspace Create()
    {
        var preview = new Node("[Preview]").Add(new LxLevelPreviewWorkspace());
        preview.Node.Size = preview.Size;
        preview.Node.Add(new Image { Color = new Color(0.09f, 0.07f, 0.18f, 1) });
        return preview;
    }

    public void ClearCards()
    {
        for (var i = Node.Children.Count - 1; i >= 0; i--)
            Node.Children[i].DestroyNow();
    }

    public void BuildLayout(IEnumerable<LxLayoutTileConfig> layout)
    {
        ClearCards();
        foreach (var tile in layout.OrderBy(tile => tile.Level))
        {
            var card = new Node("Preview " + tile.Tile).Sized(CardSize.X * 0.92f, CardSize.Y * 0.92f);
            card.SetParent(Node);
            card.LocalPosition = (new Vector2(tile.X, tile.Y) - WorkspaceSettings.designSpaceSize / 2) * CardSize;
            card.LocalRotation = -tile.Angle;
            card.Add(new Image(Sprite.TryLoad(WorkspaceSettings.cardFront)));
            card.AddChild(new Node("Text").Stretched())
                .Add(
                    new Label(tile.Tile.ToUpperInvariant())
                    {
                        Color = Color.FromHex("#3d2a1e"),
                        FontSize = 30,
                        Alignment = TextAlign.Center,
                        VerticalAlignment = VerticalAlign.Middle,
                    }
                );
        }
    }
}
