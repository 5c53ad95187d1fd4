/*
 * Turns the bound prize into a currency and an amount, falling back to zero coins without a
 * context; claiming redeems it, then goes back.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The claim's view model: claiming redeems the prize's pending amount.</summary>
public sealed class ClaimRewardScreenViewModel : LXVViewModel<ClaimRewardScreenTransitionContext, IScreenStateContext>
{
    public CurrencyId CurrencyType => BoundTransitionContext?.CurrencyType ?? CurrencyId.Coins;
    public int Amount => BoundTransitionContext?.Amount ?? 0;

    protected override void OnBind() { }

    public void OnClaimPressed()
    {
        var currency = Persist.Inventory.GetCurrencyController(CurrencyType);
        // Capped at what is still pending: a prize of 50 with 30 pending redeems 30.
        currency.RedeemPending(Math.Min(Amount, currency.VisuallyPending));
        Transition(TransitionCode.Back);
    }
}
