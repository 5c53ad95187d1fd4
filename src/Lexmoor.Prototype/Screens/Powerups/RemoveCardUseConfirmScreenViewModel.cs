/*
 * Reads the price, the free uses and the state of the deal from the bound transition context, and
 * answers through its Confirm: true after a card is taken, false on close.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The remove-card screen's view model: the cards offered, the price shown, and the answer it hands back.</summary>
public sealed class RemoveCardUseConfirmScreenViewModel
    : LXVViewModel<RemoveCardUseTransitionContext, IScreenStateContext>
{
    public IReadOnlyList<GameTile> ValidGameTiles { get; private set; } = [];

    public bool ShowCloseButton => !TutorialManager.HidePowerUpUseConfirmScreenQuitButton;
    public bool HasFreeUseTokens => BoundTransitionContext?.FreeUses > 0;
    public string SubmitButtonText => HasFreeUseTokens ? "Free!" : $"{BoundTransitionContext?.Coins ?? 0}";
    /// <summary>
    /// False without a context, and SetUpCards lays no copies while it is false.
    /// </summary>
    public bool CardsDealt => BoundTransitionContext?.GameBoard.DealingComplete ?? false;

    protected override void OnBind()
    {
        ValidGameTiles = BoundTransitionContext?.ValidGameTiles ?? [];
        TutorialManager.CheckNextTutorialStep();
    }

    public void OnSubmit() => BoundTransitionContext?.Confirm(true);

    /// <summary>
    /// With a context, leaving is left to the callback; only without one does this class go back by
    /// itself.
    /// </summary>
    public void OnClose()
    {
        if (BoundTransitionContext is { } context)
            context.Confirm(false);
        else
            Transition(TransitionCode.Back);
    }
}
