namespace LexmoorSolitaire.Tools;

/// <summary>The preview's settings: the area a layout fills and how its cards are drawn.</summary>
public sealed record LxLevelPreviewWorkspaceSettings
{
    public Vector2 designSpaceSize { get; init; } = LxLevelValidator.DefaultDesignSpaceSize;
    public string cardFront { get; init; } = LevelEditor.LeWorkspace.DefaultSettings.cardFront;
    public string cardBack { get; init; } = LevelEditor.LeWorkspace.DefaultSettings.cardBack;

    /// <summary>One card unit on screen, the grid the cards stand on: the editor's.</summary>
    public Vector2 CardSize { get; init; } =
        LevelEditor.LeWorkspace.DefaultSettings.CardSize * LevelEditor.LeWorkspace.DisplayScale;

    /// <summary>How large the preview draws a card against the editor's, on the same grid.</summary>
    public float CardScale { get; init; } = 0.19f / 0.19525f;
}
