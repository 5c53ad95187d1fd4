namespace LexmoorPrototype;

/// <summary>The coin counter at the top of the menus; tapping it tells where coins come from.</summary>
public sealed class CoinHudScreen : UIScreen<CoinHudScreenViewModel>
{
    private readonly Label _coins;
    private readonly LxButton _button;

    public CoinHudScreen()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Pressable(Kit.Pill("0", Art.Coin, 96), out _button).As(out _coins).At(Anchor.TopRight, -200, -96)
            )
        );
        FadesOut = false;
    }

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        ScreenButtons.Bind(_button, model.OnCoinsClicked);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (ViewModel is not null)
            Refresh();
    }

    private void Refresh() => _coins.Text = Utilities.FormatNumber(ViewModel!.Coins);
}

/// <summary>The coin counter's view model.</summary>
public sealed class CoinHudScreenViewModel : LXVViewModel
{
    public int Coins => Persist.Inventory.Coins.VisualAmount;

    protected override void OnBind() { }

    public void OnCoinsClicked() =>
        Transition(
            TransitionCode.BasicInfoPopup,
            new BasicInfoScreenTransitionContext(
                "Coins",
                "Win levels, spin the prize wheel and inscribe lost words to earn coins.",
                "OK"
            )
        );
}

/// <summary>The heart counter at the top of the menus, with the time to the next heart.</summary>
public sealed class OldLivesHudScreen : UIScreen<LivesHudScreenViewModel>
{
    private readonly Label _hearts;
    private readonly LxButton _button;

    public OldLivesHudScreen()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Pressable(Kit.Pill("5", Art.Heart, 96), out _button).As(out _hearts).At(Anchor.TopLeft, 200, -96)
            )
        );
        FadesOut = false;
    }

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        ScreenButtons.Bind(_button, model.OnHeartsClicked);
        Refresh();
    }

    protected override void OnUpdate()
    {
        if (ViewModel is not null)
            Refresh();
    }

    private void Refresh() => _hearts.Text = ViewModel!.HeartsText;
}

/// <summary>The heart counter's view model: a full counter explains itself, another offers a refill.</summary>
public sealed class LivesHudScreenViewModel : LXVViewModel
{
    public string HeartsText
    {
        get
        {
            var hearts = Persist.Inventory.Hearts;
            return hearts.Current >= LxInventorySaveController.MaxHearts
                ? $"{hearts.Current}"
                : $"{hearts.Current}  {Utilities.FormatTimeSingleMinutes(Math.Max(0, hearts.TimeTillNextFill - Utilities.EpochInSecondsLocal()))}";
        }
    }

    protected override void OnBind() { }

    public void OnHeartsClicked()
    {
        if (Persist.Inventory.Hearts.VisualAmount > 4)
            Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext("Hearts", "Your Lives are Full", "Okay!", Image: Art.Heart)
            );
        else
            Transition(
                TransitionCode.HeartsRefill,
                new HeartsRefillPopupTransitionContext(null, HeartsRefillPopupContext.Upsell)
            );
    }
}
