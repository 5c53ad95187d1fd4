using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What to do once the hearts are refilled.</summary>
public sealed record HeartsRefillPopupTransitionContext(Action? OnRefilled) : ITransitionContext;

/// <summary>Offers a full set of hearts for coins.</summary>
public sealed class HeartsRefillPopup : PopupScreen<HeartsRefillPopupViewModel>
{
    private readonly LxButton _refill;
    private readonly LxButton _close;
    private readonly Label _body;

    public HeartsRefillPopup() =>
        LayoutPopup(
            Kit.Dialog(
                "More hearts",
                out _close,
                Kit.Hero(Art.Heart, 220),
                Kit.Text(out _body, TextStyle.Body),
                Kit.Button(Art.Coin, $"Refill for {UIUtilities.HeartsRefillCost}", Tone.Green, out _refill)
            )
        );

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _body.Text = model.BodyText;
        Bind(_refill, model.OnRefill);
        BindClose(_close, model.OnClose);
    }
}

/// <summary>The refill's view model. It closes back to where it came from, whatever asked for it.</summary>
public sealed class HeartsRefillPopupViewModel : LXVViewModel<HeartsRefillPopupTransitionContext, IScreenStateContext>
{
    public string BodyText =>
        $"You have {Persist.Inventory.Hearts.Current} of {LxInventorySaveController.MaxHearts} hearts. A heart comes back every {LxInventorySaveController.HeartsSecsPerFill / 60} minutes.";

    protected override void OnBind() { }

    public void OnRefill()
    {
        // A full set of hearts is not sold again.
        if (Persist.Inventory.Hearts.Current >= LxInventorySaveController.MaxHearts)
        {
            OnClose();
            return;
        }
        if (!UIUtilities.TryShowInsufficientCoinsPopup(UIManager, Persist, UIUtilities.HeartsRefillCost))
            return;
        var hearts = Persist.Inventory.Hearts;
        Persist.Inventory.Coins.Spend(UIUtilities.HeartsRefillCost, 0, "hearts.refill");
        hearts.Add(LxInventorySaveController.MaxHearts - hearts.Current, 0, "hearts.refill");
        GameBoard.PlaySound(LxSoundId.HeartFilled);
        var callback = BoundTransitionContext?.OnRefilled;
        Transition(TransitionCode.Back);
        callback?.Invoke();
    }

    public void OnClose() => Transition(TransitionCode.Back);
}
