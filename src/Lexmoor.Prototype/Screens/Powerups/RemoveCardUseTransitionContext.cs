using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// What the remove-card screen offers: its price, the free uses held when it was asked for, what to do once the
/// player has chosen or closed, and the face-up cards of the tableau at that moment.
/// </summary>
public sealed record RemoveCardUseTransitionContext(
    int Coins,
    int FreeUses,
    Action<bool> OnConfirm,
    GameBoard GameBoard
) : ITransitionContext
{
    public IReadOnlyList<GameTile> ValidGameTiles { get; } = [.. GameBoard.RevealedTableauTiles()];

    public void Confirm(bool confirmed) => OnConfirm(confirmed);
}
