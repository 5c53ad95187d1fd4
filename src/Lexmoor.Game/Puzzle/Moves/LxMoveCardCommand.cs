/*
 * Adds origin and destination to a card command, the pair by which ViewCommandPlayer picks the
 * flight. The opcode is fixed to MoveCard, on which that player's cast relies.
 */
namespace LexmoorSolitaire;

/// <summary>A card goes from one place to another.</summary>
public class LxMoveCardCommand(
    LxTileModel target,
    LxCardLocation from,
    LxCardLocation to,
    int groupIndex = 0,
    int groupCount = 1,
    MoveCardCommandStyle moveStyle = MoveCardCommandStyle.Normal
) : LxCardCommand(LxPuzzleViewOpcode.MoveCard, target, groupIndex, groupCount)
{
    public LxCardLocation From { get; } = from;
    public LxCardLocation To { get; } = to;
    public MoveCardCommandStyle MoveStyle { get; } = moveStyle;
}
