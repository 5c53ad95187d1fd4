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
    private const float PillHeight = 96;

    private readonly Label _amount;
    private readonly Label _time;
    private readonly LxButton _button;

    public OldLivesWidget()
    {
        Kit.Layout(
            this,
            // The time until full sits inside the pill, after the count, as on the game's own heart counter.
            Kit.Pressable(
                Kit.Row(
                        Kit.Icon(Art.Heart, PillHeight * 0.72f),
                        Kit.Text("5", TextStyle.LightStrong with { Size = PillHeight * 0.53f }).As(out _amount),
                        Kit.Text("FULL", TextStyle.LightStrong.Left with { Size = 34 }).Sized(150, 60).As(out _time)
                    )
                    .On(Skin.RimmedPill)
                    .Padded(PillHeight * 0.36f, 0)
                    .Spaced(PillHeight * 0.16f)
                    .Sized(height: PillHeight)
                    .Hugging(PillHeight * 2),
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

/// <summary>
/// A counter at the top of the menus. It follows its view model's change event while it is enabled, and only the
/// view model bound last.
/// </summary>
public abstract class CounterHudScreen<T> : UIScreen<T>
    where T : class
{
    private T? _subscribed;

    protected abstract void Subscribe(T model);

    protected abstract void Unsubscribe(T model);

    /// <summary>Shows the bound view model's count.</summary>
    protected abstract void Refresh();

    protected override void OnBind()
    {
        StopListening();
        if (ViewModel is null)
            return;
        Listen();
        Refresh();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    private void Listen()
    {
        if (_subscribed is not null || ViewModel is not { } model)
            return;
        Subscribe(model);
        _subscribed = model;
    }

    private void StopListening()
    {
        if (_subscribed is not { } model)
            return;
        Unsubscribe(model);
        _subscribed = null;
    }
}

/// <summary>The coin counter at the top of the menus; tapping it tells the balance.</summary>
public sealed class CoinHudScreen : CounterHudScreen<CoinHudScreenViewModel>
{
    private readonly CoinsWidget _coinsWidget;

    public CoinHudScreen()
    {
        Kit.Layout(this, Kit.Overlay(Kit.View(out _coinsWidget).At(Anchor.TopRight, -200, -96)));
        FadesOut = false;
        _coinsWidget.Clicked += () => ViewModel?.OnCoinDisplayClicked();
    }

    public CoinsWidget CoinsWidget => _coinsWidget;

    protected override void Subscribe(CoinHudScreenViewModel model) => model.DisplayedCoinsChanged += Refresh;

    protected override void Unsubscribe(CoinHudScreenViewModel model) => model.DisplayedCoinsChanged -= Refresh;

    protected override void Refresh() => _coinsWidget.CoinAmountTxt = $"{ViewModel!.DisplayedCoins}";
}

/// <summary>The coin counter's view model: the coins shown leave out those still pending display.</summary>
public sealed class CoinHudScreenViewModel : LXVViewModel
{
    public int DisplayedCoins => Persist.Inventory.Coins.VisualAmount;

    /// <summary>Raised when the coins shown may have changed.</summary>
    public event Action? DisplayedCoinsChanged
    {
        add => Persist.Inventory.Coins.OnVisualChange += value;
        remove => Persist.Inventory.Coins.OnVisualChange -= value;
    }

    protected override void OnBind() { }

    public void OnCoinDisplayClicked() => UIUtilities.ShowCoinsPopup(UIManager, DisplayedCoins);
}

/// <summary>The heart counter at the top of the menus, with the time until the hearts are full.</summary>
public sealed class OldLivesHudScreen : CounterHudScreen<LivesHudScreenViewModel>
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
        if (ViewModel is { } model)
            _lastShownHearts = model.DisplayedHearts;
        base.OnBind();
    }

    protected override void Subscribe(LivesHudScreenViewModel model) => model.DisplayedHeartsChanged += RefreshHearts;

    protected override void Unsubscribe(LivesHudScreenViewModel model) => model.DisplayedHeartsChanged -= RefreshHearts;

    protected override void Refresh()
    {
        RefreshHearts();
        RefreshTimer();
    }

    // The count follows the hearts as they change; the time to the next one runs down every frame.
    protected override void OnUpdate()
    {
        if (ViewModel is not null && Showing)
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

    /// <summary>Raised when the hearts shown may have changed.</summary>
    public event Action? DisplayedHeartsChanged
    {
        add => Persist.Inventory.Hearts.OnVisualChange += value;
        remove => Persist.Inventory.Hearts.OnVisualChange -= value;
    }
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
