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

    /// <summary>
    /// One card unit on screen, in design units: the card back's own size, so that the grid and the cards drawn on it
    /// have the card's proportions. It is read from the art the first time it is asked for.
    /// </summary>
    public Vector2 CardSize
    {
        get
        {
            if (field.LengthSquared() < 1e-10f)
                field = Sprite.TryLoad(cardBack)?.Size ?? Vector2.Zero;
            return field;
        }
        init;
    }
}
