namespace LexmoorPrototype;

/// <summary>A coin counter that can be tapped.</summary>
public sealed class CoinsWidget : Component
{
    private readonly Label Amount;
    private readonly LxButton _button;

    public CoinsWidget()
    {
        Kit.Layout(this, Kit.Pressable(Kit.Pill("0", Art.Coin, 96), out _button).As(out Amount));
        _button.Clicked += OnClicked;
    }

    public event Action? Clicked;

    public string CoinAmountTxt
    {
        get => Amount.Text;
        set => Amount.Text = value;
    }

    public void OnClicked() => Clicked?.Invoke();
}

/// <summary>A heart counter with the time until the hearts are full, that can be tapped.</summary>
public sealed class OldLivesWidget : Component
{
    private readonly Label _amount;
    private readonly Label _time;
    private readonly LxButton _button;

    public OldLivesWidget()
    {
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Row(
                        Kit.Pill("5", Art.Heart, 96).As(out _amount),
                        Kit.Text("FULL", TextStyle.LightStrong.Left).Sized(170, 60).As(out _time)
                    )
                    .Spaced(8),
                out _button
            )
        );
        _button.Clicked += OnClicked;
    }

    public event Action? Clicked;

    public string AmountText => _amount.Text;
    public string TimeText => _time.Text;

    public void OnClicked() => Clicked?.Invoke();

    public void UpdateHearts(int amount) => _amount.Text = Utilities.FormatNumber(amount);

    public void UpdateTimeTillFull(float secs) => _time.Text = secs <= 0 ? "FULL" : Utilities.FormatTimePretty(secs);
}

/// <summary>The coin counter at the top of the menus; tapping it tells the balance.</summary>
public sealed class CoinHudScreen : UIScreen<CoinHudScreenViewModel>
{
    private readonly CoinsWidget _coinsWidget;

    public CoinHudScreen()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(out _coinsWidget).At(Anchor.TopRight, -200, -96)));
        FadesOut = false;
        _coinsWidget.Clicked += () => ViewModel?.OnCoinDisplayClicked();
    }

    public CoinsWidget CoinsWidget => _coinsWidget;

    protected override void OnBind()
    {
        if (ViewModel is not null)
            Refresh();
    }

    protected override void OnUpdate()
    {
        if (ViewModel is not null)
            Refresh();
    }

    private void Refresh() => _coinsWidget.CoinAmountTxt = $"{ViewModel!.DisplayedCoins}";
}

/// <summary>The coin counter's view model: the coins shown leave out those still pending display.</summary>
public sealed class CoinHudScreenViewModel : LXVViewModel
{
    public int DisplayedCoins => Persist.Inventory.Coins.VisualAmount;

    protected override void OnBind() { }

    public void OnCoinDisplayClicked() => UIUtilities.ShowCoinsPopup(UIManager, DisplayedCoins);
}

/// <summary>The heart counter at the top of the menus, with the time until the hearts are full.</summary>
public sealed class OldLivesHudScreen : UIScreen<LivesHudScreenViewModel>
{
    private readonly OldLivesWidget _livesWidget;
    private int _lastShownHearts;

    public OldLivesHudScreen()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(out _livesWidget).At(Anchor.TopLeft, 290, -96)));
        FadesOut = false;
        _livesWidget.Clicked += () => ViewModel?.OnHeartsDisplayClicked();
    }

    public OldLivesWidget LivesWidget => _livesWidget;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _lastShownHearts = model.DisplayedHearts;
        RefreshHearts();
        RefreshTimer();
    }

    protected override void OnUpdate()
    {
        if (ViewModel is null)
            return;
        RefreshHearts();
        RefreshTimer();
    }

    // A heart that arrives while the counter shows chimes; one spent does not.
    private void RefreshHearts()
    {
        var hearts = ViewModel!.DisplayedHearts;
        _livesWidget.UpdateHearts(hearts);
        if (_lastShownHearts < hearts)
            GameBoard.PlaySound(LxSoundId.HeartFilled);
        _lastShownHearts = hearts;
    }

    private void RefreshTimer() => _livesWidget.UpdateTimeTillFull(ViewModel!.SecondsTillFull);
}

/// <summary>The heart counter's view model: a full counter explains itself, another offers a refill.</summary>
public sealed class LivesHudScreenViewModel : LXVViewModel
{
    public int DisplayedHearts => Persist.Inventory.Hearts.VisualAmount;
    public long TimeTillFilled => Persist.Inventory.Hearts.TimeTillNextFill;

    /// <summary>Seconds to the next heart while some are missing; 0 when full.</summary>
    public float SecondsTillFull =>
        DisplayedHearts <= LxInventorySaveController.MaxHearts - 1
            ? Math.Max(0, TimeTillFilled - Utilities.EpochInSecondsLocal())
            : 0;

    protected override void OnBind() { }

    public void OnHeartsDisplayClicked()
    {
        if (DisplayedHearts > 4)
            Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext("Hearts", "Your Lives are Full", "Okay!", Image: Art.LivesPicture)
            );
        else
            Transition(
                TransitionCode.HeartsRefill,
                new HeartsRefillPopupTransitionContext(null, HeartsRefillPopupContext.Upsell)
            );
    }
}
