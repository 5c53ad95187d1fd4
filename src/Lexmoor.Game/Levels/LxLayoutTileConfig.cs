/*
 * Holds one card's placement, kind and arguments in synchronized fields for the editor, and lets
 * the shared layout queries read its kind and argument.
 */
namespace LexmoorSolitaire;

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

    /// <summary>
    /// Fields cannot implement interface properties, so these forward to them and always show the
    /// current value.
    /// </summary>
    LxTileType ILxLayoutTile.TileType => TileType;
    string? ILxLayoutTile.Arg => Arg;

    public LxLayoutTileConfig ShallowCopy() => (LxLayoutTileConfig)MemberwiseClone();
}
