/*
 * Holds a level's rules with its normal and alternative tableau, and copies them deeply enough
 * that a ramp can swap the rules on a copy without touching the shared level.
 */
namespace LexmoorSolitaire;

/// <summary>One level: its rules and its tableau.</summary>
public sealed class LxLevel : ILxLevelLayouts<LxLevelTile>
{
    public string Id { get; set; } = "";
    public string? Guid { get; set; }
    public LxLevelInfo LevelInfo { get; set; } = new();
    public List<LxLevelTile> Layout { get; set; } = [];

    /// <summary>Tutorial steps; once any has been seen, <see cref="AltLayout"/> is played.</summary>
    public List<string>? AltLayoutTriggers { get; set; }
    public List<LxLevelTile>? AltLayout { get; set; }

    /// <summary>
    /// Copying the list alone would leave both levels sharing the same mutable tiles.
    /// </summary>
    public static List<LxLevelTile> CloneTileList(List<LxLevelTile> tiles) =>
        tiles.ConvertAll(tile => tile.ShallowCopy());

    /// <summary>
    /// A missing alternative stays null, since an empty list would count as a layout.
    /// </summary>
    public LxLevel Clone() =>
        new()
        {
            Id = Id,
            Guid = Guid,
            LevelInfo = LevelInfo.Clone(),
            Layout = CloneTileList(Layout),
            AltLayoutTriggers = AltLayoutTriggers?.ToList(),
            AltLayout = AltLayout is null ? null : CloneTileList(AltLayout),
        };
}
