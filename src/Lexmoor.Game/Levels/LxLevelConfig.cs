/*
 * Keeps a level's identity, rules and both tableaus in synchronized fields, and exposes the parts
 * that the shared layout queries need.
 */
namespace LexmoorSolitaire;

/// <summary>A level in the form that the level editor reads and writes.</summary>
public sealed class LxLevelConfig : VtConfig, ILxLevelLayouts<LxLayoutTileConfig>
{
    [Synchronized]
    public string? Guid;

    [Synchronized]
    public string Id = "";

    [Synchronized]
    public LxLevelInfoConfig LevelInfo = new();

    [Synchronized]
    public List<LxLayoutTileConfig> Layout = [];

    [Synchronized]
    public List<string>? AltLayoutTriggers;

    [Synchronized]
    public List<LxLayoutTileConfig>? AltLayout;

    /// <summary>
    /// Explicit forwarding avoids a name clash with the public fields; the lists are handed out
    /// themselves, not as copies.
    /// </summary>
    string ILxLevelLayouts<LxLayoutTileConfig>.Id => Id;
    List<LxLayoutTileConfig> ILxLevelLayouts<LxLayoutTileConfig>.Layout => Layout;
    List<LxLayoutTileConfig>? ILxLevelLayouts<LxLayoutTileConfig>.AltLayout => AltLayout;
}
