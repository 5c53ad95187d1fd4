/*
 * Adds 1 per word with enough tiles; the length comes from the metadata.
 */
namespace LexmoorSolitaire;

/// <summary>Words of at least N tiles.</summary>
public sealed class LxWordLengthTaskLogic(string? metadata) : LxWordTaskLogic
{
    private readonly int _length = ParseOr(
        metadata,
        3,
        "Attempting to pull required letter length from metadata but failed to parse: " + metadata
    );

    public override string MetadataDescriptor => _length.ToString();

    /// <summary>
    /// Compares the tile count, not the displayed text; a length below 1 earns nothing.
    /// </summary>
    protected override int ProgressOf(LxWordStats word) => _length >= 1 && word.TileCount >= _length ? 1 : 0;
}
