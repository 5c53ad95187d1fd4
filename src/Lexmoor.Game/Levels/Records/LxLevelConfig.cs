/*
 * Holds a level and its tiles in mutable fields marked Synchronized, and shows them through
 * ILxLevelLayouts and ILxLayoutTile, so code written against those interfaces can read the
 * editor's form. The main layout starts as an empty list, while the alternative layout and its
 * triggers start as null.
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
    /// Written out explicitly because a field cannot implement an interface property.
    /// </summary>
    string ILxLevelLayouts<LxLayoutTileConfig>.Id => Id;
    List<LxLayoutTileConfig> ILxLevelLayouts<LxLayoutTileConfig>.Layout => Layout;
    List<LxLayoutTileConfig>? ILxLevelLayouts<LxLayoutTileConfig>.AltLayout => AltLayout;
}

/// <summary>The editor's form of <see cref="LxLevelTile"/>.</summary>
public sealed class LxLayoutTileConfig : VtConfig, ILxLayoutTile
{
    [Synchronized]
    public float X;

    [Synchronized]
    public float Y;

    [Synchronized]
    public int Level;

    [Synchronized]
    public string Tile = LxGraphemeMap.UnsetLetterEncodedValueAsString;

    [Synchronized]
    public LxTileType TileType;

    [Synchronized]
    public LxKeyLockType KeyLockType;

    [Synchronized]
    public string? Arg;

    [Synchronized]
    public string? Arg1;

    [Synchronized]
    public string? Arg2;

    [Synchronized]
    public float Angle;

    LxTileType ILxLayoutTile.TileType => TileType;
    string? ILxLayoutTile.Arg => Arg;

    /// <summary>
    /// The fields declared here are value types or strings, so setting one on the copy leaves the
    /// source tile unchanged.
    /// </summary>
    public LxLayoutTileConfig ShallowCopy() => (LxLayoutTileConfig)MemberwiseClone();
}
