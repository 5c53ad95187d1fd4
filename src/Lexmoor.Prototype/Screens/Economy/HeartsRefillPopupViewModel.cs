using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The hearts popup's view model: one heart for 600 coins, or the missing ones at 400 each. A purchase with a
/// callback hands the flow on and stops the popup redrawing meanwhile.
/// </summary>
public sealed class HeartsRefillPopupViewModel : LXVViewModel<HeartsRefillPopupTransitionContext, IScreenStateContext>
{
    public const int SingleHeartPurchase = 600;
    public const int GoldPerHeart = 400;
    private const int MaxHearts = LxInventorySaveController.MaxHearts;

    private LxConsumableItemSaveController _hearts = null!;
    private LxConsumableItemSaveController _coins = null!;

    public HeartsRefillPopupContext PopupContext { get; private set; }
    public Action<bool>? OnHeartsRefilledAction { get; private set; }
    public bool PreventVisualRefresh { get; private set; }
    public event Action? OnLivesChanged;

    public int CurrentLives => _hearts.Current;
    public long TimeTillFilled => _hearts.TimeTillNextFill;
    public int CostToRefill => (MaxHearts - CurrentLives) * GoldPerHeart;
    public bool HasEnoughCoinsForRefill => _coins.Current >= CostToRefill;
    public int CostForOneHeart => SingleHeartPurchase;
    public bool HasEnoughCoinsForOneHeart => _coins.Current >= SingleHeartPurchase;
    public bool AtMaxLives => CurrentLives >= MaxHearts;
    public bool ShowRefillButton => AtMaxLives || CurrentLives < 2;
    public bool ShowPurchaseOneButton => !AtMaxLives;

    protected override void OnBind()
    {
        if (_hearts is not null)
            _hearts.OnVisualChange -= RaiseLivesChanged;
        _hearts = Persist.Inventory.Hearts;
        _coins = Persist.Inventory.Coins;
        PreventVisualRefresh = false;
        (PopupContext, OnHeartsRefilledAction) = BoundTransitionContext is { } context
            ? (context.PopupContext, context.OnHeartsRefilledAction)
            : (HeartsRefillPopupContext.RequiresMoreLives, null);
        _hearts.OnVisualChange += RaiseLivesChanged;
    }

    private void RaiseLivesChanged() => OnLivesChanged?.Invoke();

    public bool OnTryPurchaseOne() => Purchase(SingleHeartPurchase, 1, "purchase.hearts_buy_one");

    public bool OnTryPurchase() => Purchase(CostToRefill, MaxHearts - CurrentLives, "purchase.hearts_refill");

    // The coins go before the hearts come. A purchase with somewhere to go next hands over to it, and the popup stops
    // redrawing while the flow moves on from it.
    private bool Purchase(int cost, int hearts, string context)
    {
        if (_coins.Current < cost)
            return false;
        var callback = OnHeartsRefilledAction;
        if (callback is not null)
            PreventVisualRefresh = true;
        _coins.Spend(cost, 0, context);
        _hearts.Add(hearts, 0, context);
        callback?.Invoke(true);
        return true;
    }

    public void ShowNotEnoughCoins() => UIUtilities.TryShowInsufficientCoinsPopup(UIManager, Persist, int.MaxValue);

    /// <summary>The popup closes to where it was opened from; its callback is not called.</summary>
    public void OnBack() =>
        Transition(PopupContext == HeartsRefillPopupContext.Upsell ? TransitionCode.Back : TransitionCode.Quit);
}
