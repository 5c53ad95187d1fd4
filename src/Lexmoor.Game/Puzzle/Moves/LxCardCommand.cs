/*
 * Ties a view command to the card it changes and to its place in a group, whose index the flights
 * use to stagger their starts. Its log text extends the base command's.
 */
namespace LexmoorSolitaire;

/// <summary>A change to one card; commands that play together share a group count.</summary>
public class LxCardCommand(LxPuzzleViewOpcode opcode, LxTileModel target, int groupIndex = 0, int groupCount = 1)
    : LxPuzzleViewCommand(opcode)
{
    public LxTileModel Target { get; } = target;
    public int GroupIndex { get; } = groupIndex;
    public int GroupCount { get; } = groupCount;

    public override bool TryFormat(
        Span<char> destination,
        out int charsWritten,
        ReadOnlySpan<char> format,
        IFormatProvider? provider
    )
    {
        // Stays zero until both parts have fitted, so a failed attempt reports nothing written.
        charsWritten = 0;
        if (!base.TryFormat(destination, out var opcode, format, provider))
            return false;
        if (!destination[opcode..].TryWrite(provider, $", Target: {Target}", out var target))
            return false;
        charsWritten = opcode + target;
        return true;
    }
}
