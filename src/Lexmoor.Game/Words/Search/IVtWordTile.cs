namespace LexmoorSolitaire;

/// <summary>Something that carries one grapheme and can be laid into a word.</summary>
public interface IVtWordTile
{
    bool IsWild();

    VtGrapheme GetGrapheme();
}
