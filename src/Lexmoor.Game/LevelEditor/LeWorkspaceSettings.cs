namespace LexmoorSolitaire.LevelEditor;

/// <summary>The editor's settings: the area that cards must stay in, and how a card is drawn.</summary>
public sealed record LeWorkspaceSettings
{
    /// <summary>In card units: the centres of a shipped level's cards lie inside it.</summary>
    public Vector2 designSpaceSize { get; init; } = LxLevelValidator.DefaultDesignSpaceSize;

    public bool autoReloadGameOnSave { get; init; } = true;

    /// <summary>The card's face and back, from the game's art.</summary>
    public string cardFront { get; init; } = "cards/face";
    public string cardBack { get; init; } = "cards/back";

    /// <summary>One card unit on screen, in design units: the size of a card drawn at the editor's scale.</summary>
    public Vector2 CardSize { get; init; } = new(96, 132);
}
