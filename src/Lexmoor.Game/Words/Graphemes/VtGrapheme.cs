namespace LexmoorSolitaire;

/// <summary>The one-byte code of a tile face; 1 and up are the entries of a <see cref="VtGraphemeMap"/>.</summary>
public enum VtGrapheme : byte
{
    /// <summary>No letter has been chosen.</summary>
    None = 0,

    /// <summary>The wild, which stands for any letter.</summary>
    Any = 254,
}
