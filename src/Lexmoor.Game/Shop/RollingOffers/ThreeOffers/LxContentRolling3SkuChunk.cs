namespace LexmoorSolitaire;

/// <summary>The assets of one theme: its home widget and its dialog, each a look that the game's own views wear.</summary>
public sealed class LxContentRolling3SkuChunk : LxContentChunk
{
    public LxRollingSkusTheme Theme { get; set; }
    public LxAddressableBlueprintRef? Button { get; set; }
    public LxAddressableBlueprintRef? Dialog { get; set; }
}
