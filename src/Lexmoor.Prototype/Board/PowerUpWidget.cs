namespace LexmoorPrototype;

/// <summary>
/// A power-up button of the board: a padlock until the power is unlocked, then the power's button with its free uses;
/// its price shows under it either way, beside a coin.
/// </summary>
public sealed class PowerUpWidget : FixtureView<PowerUpWidgetViewModel>
{
    private const float Size = 128;

    private readonly LxButton _usePowerupButton;
    private readonly Label _coinCostTextDisplay;
    private readonly Node _lockedState;
    private readonly Node _unlockedState;
    private readonly Node _freeTokensWidget;
    private readonly Label _freeTokensCount;
    private readonly LxButton _lockedPowerupButton;
    private readonly int _unlocksAtLevel;

    public PowerUpWidget(Sprite icon, string name, int unlocksAtLevel)
    {
        _unlocksAtLevel = unlocksAtLevel;
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Box(
                        Size,
                        Size,
                        Kit.RoundButton(null, Tone.Plum, out _lockedPowerupButton, Size)
                            .Containing(Kit.Icon(Glyph.Lock, 56).Tinted(Theme.Midnight).At(Anchor.Center))
                            .Named($"{name}Locked")
                            .As(out _lockedState),
                        Kit.RoundButton(null, Tone.Blue, out _usePowerupButton, Size)
                            .Containing(Kit.Icon(icon, 86).At(Anchor.Center, y: 6))
                            .Wearing(
                                Kit.Badge().As(out _freeTokensCount).As(out _freeTokensWidget),
                                Anchor.BottomRight,
                                -14,
                                22
                            )
                            .Named(name)
                            .As(out _unlockedState)
                    ),
                    Kit.Row(
                            Kit.Icon(Art.Coin, 30),
                            Kit.Text(out _coinCostTextDisplay, TextStyle.LightCaption with { Size = 28 }).Sized(80, 36)
                        )
                        .Spaced(4)
                )
                .Spaced(4)
        );
    }

    /// <summary>The button that uses the power.</summary>
    public LxButton Button => _usePowerupButton;

    /// <summary>Where the locked button says when the power unlocks; the board sets it.</summary>
    public ToolTipLayer? ToolTipLayer { get; set; }

    public bool Locked => _lockedState.ActiveSelf;

    /// <summary>The badge of free uses, or none while it is hidden.</summary>
    public string? ShownFreeTokens => _freeTokensWidget.ActiveSelf ? _freeTokensCount.Text : null;
    public string CostText => _coinCostTextDisplay.Text;

    private PowerUpWidgetViewModel? _bound;

    protected override void OnBind()
    {
        _bound?.Release();
        _bound = ViewModel;
        _usePowerupButton.Clicked -= OnPowerUpButtonTapped;
        _usePowerupButton.Clicked += OnPowerUpButtonTapped;
        _lockedPowerupButton.Clicked -= OnLockedButtonTapped;
        _lockedPowerupButton.Clicked += OnLockedButtonTapped;
        ViewModel?.OnFreeTokensUpdated(Refresh);
        Refresh();
    }

    public void Refresh()
    {
        if (ViewModel is not { } model)
            return;
        _lockedState.SetActive(!model.Unlocked);
        _unlockedState.SetActive(model.Unlocked);
        _coinCostTextDisplay.Text = model.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _freeTokensWidget.SetActive(model.FreeTokensAmount > 0);
        _freeTokensCount.Text = Utilities.FormatNumber(model.FreeTokensAmount);
    }

    public void OnPowerUpButtonTapped()
    {
        if (ViewModel is not { Unlocked: true } model)
            return;
        model.OnPowerUpButtonTapped();
    }

    // The padlock says when the power unlocks, in a tooltip at the padlock; its click comes from the button.
    public void OnLockedButtonTapped()
    {
        var at = _lockedState.Position;
        ToolTipLayer?.Display(at.X, at.Y, "Unlocks at level " + Utilities.FormatNumber(_unlocksAtLevel), _lockedState);
    }

    protected override void OnDestroy() => _bound?.Release();
}
