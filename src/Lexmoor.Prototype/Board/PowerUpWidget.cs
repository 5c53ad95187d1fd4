using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// What a power-up button of the board needs to know: whether the power is unlocked, its price in coins, how many free
/// uses the player holds, and what a tap does. A change of the free uses redraws the button.
/// </summary>
public abstract class PowerUpWidgetViewModel : IViewModel
{
    protected readonly GameSim _gameSim;
    protected readonly LxConsumableItemSaveController _freePowerupTokensController;
    private Action? _onFreeTokensUpdated;

    protected PowerUpWidgetViewModel(GameSim gameSim, LxConsumableItemSaveController freePowerupTokensController)
    {
        _gameSim = gameSim;
        _freePowerupTokensController = freePowerupTokensController;
        _freePowerupTokensController.OnVisualChange += OnFreeTokensChanged;
    }

    public virtual bool Unlocked => true;

    public abstract int Cost { get; }

    public abstract void OnPowerUpButtonTapped();

    public int FreeTokensAmount => _freePowerupTokensController.Current;

    public void OnFreeTokensUpdated(Action refresh) => _onFreeTokensUpdated = refresh;

    /// <summary>Stops following the free uses, once another view model has taken the button.</summary>
    public void Release()
    {
        _freePowerupTokensController.OnVisualChange -= OnFreeTokensChanged;
        _onFreeTokensUpdated = null;
    }

    private void OnFreeTokensChanged() => _onFreeTokensUpdated?.Invoke();

    protected static void PlayButtonClick() => GameBoard.PlaySound(LxSoundId.ButtonClick);
}

/// <summary>
/// The base of the three paid powers: a tap opens the power's confirm screen when a free use or the coins can pay,
/// and otherwise the coins popup, whose one-time gift leads on to the confirm screen. A confirmed use takes a free use
/// before coins.
/// </summary>
public abstract class PaidPowerUpWidgetViewModel(
    IUIManager uiManager,
    GameSim gameSim,
    LxPlayerDataController playerProgression,
    LxConsumableItemSaveController coinController,
    LxConsumableItemSaveController freePowerupTokensController
) : PowerUpWidgetViewModel(gameSim, freePowerupTokensController)
{
    protected readonly IUIManager _uiManager = uiManager;
    protected readonly LxPlayerDataController _playerProgression = playerProgression;
    protected readonly LxConsumableItemSaveController _coinController = coinController;

    /// <summary>How the spends of this power are named: "wildcard", "shufflecard" or "removecard".</summary>
    protected abstract string SpendName { get; }

    /// <summary>Which feature switch unlocks the power.</summary>
    protected abstract GameFeature Feature { get; }

    public override bool Unlocked => _playerProgression.Metagame.FeatureEnabled(Feature);

    protected bool CanPay => _coinController.CanAfford(Cost) || _freePowerupTokensController.Current >= 1;

    /// <summary>Opens the confirm screen now when the power can be paid for, or after the coins popup's gift.</summary>
    protected void ConfirmWhenAffordable(Action openConfirm)
    {
        if (CanPay)
            openConfirm();
        else
            UIUtilities.TryShowInsufficientCoinsPopup(_uiManager, _playerProgression, Cost, openConfirm);
    }

    /// <summary>The confirm screen's answer: it closes, and a use is paid for, free use first, then granted.</summary>
    public void OnConfirmUse(bool confirmed)
    {
        _uiManager.Transition(TransitionCode.Back, null);
        if (confirmed)
            UseConfirmed();
    }

    /// <summary>A use confirmed on a screen that has closed itself.</summary>
    protected void UseConfirmed()
    {
        Pay();
        Grant();
    }

    private void Pay()
    {
        if (_freePowerupTokensController.Current < 1)
            _coinController.Spend(Cost, 0, $"purchase.powerup_{SpendName}");
        else
            _freePowerupTokensController.Spend(1, 0, $"freetoken.powerup_{SpendName}");
    }

    protected abstract void Grant();
}

/// <summary>The wild card: one waits in the wild pile at a time, and it becomes any letter.</summary>
public sealed class WildcardPowerupWidgetViewModel(
    IUIManager uiManager,
    GameSim gameSim,
    LxPlayerDataController playerProgression,
    LxConsumableItemSaveController coinController,
    LxConsumableItemSaveController freePowerupTokensController
) : PaidPowerUpWidgetViewModel(uiManager, gameSim, playerProgression, coinController, freePowerupTokensController)
{
    public override int Cost => PowerUps.Price(PowerUpKind.Wild);
    protected override string SpendName => "wildcard";
    protected override GameFeature Feature => GameFeature.WildPowerUp;

    public override void OnPowerUpButtonTapped()
    {
        PlayButtonClick();
        if (_gameSim.GameOver)
            return;
        if (_gameSim.CurrentNumWildCardsInPile >= 1)
        {
            _uiManager.Transition(
                TransitionCode.BasicInfoPopup,
                new BasicInfoScreenTransitionContext("Wildcard", "You already have a Wild Card in play.", "Ok")
            );
            return;
        }
        ConfirmWhenAffordable(OpenConfirm);
    }

    private void OpenConfirm() =>
        _uiManager.Transition(
            TransitionCode.WildCardPowerUpConfirm,
            new SimpleConfirmUseTransitionContext(PowerUpKind.Wild, UseConfirmed)
        );

    protected override void Grant()
    {
        _gameSim.GrantWildCardPower();
        GameBoard.PlaySound(LxSoundId.PlayWild);
    }
}

/// <summary>The shuffle: the board's free cards trade letters.</summary>
public sealed class ShufflePowerupWidgetViewModel(
    IUIManager uiManager,
    GameSim gameSim,
    LxPlayerDataController playerProgression,
    LxConsumableItemSaveController coinController,
    LxConsumableItemSaveController freePowerupTokensController,
    GameBoard gameBoard
) : PaidPowerUpWidgetViewModel(uiManager, gameSim, playerProgression, coinController, freePowerupTokensController)
{
    private readonly GameBoard _gameBoard = gameBoard;

    public override int Cost => PowerUps.Price(PowerUpKind.Shuffle);
    protected override string SpendName => "shufflecard";
    protected override GameFeature Feature => GameFeature.ShufflePowerUp;

    // Free uses count as well as coins here, as for the wild card: otherwise a player short of coins could never
    // spend the shuffles they hold.
    public override void OnPowerUpButtonTapped()
    {
        PlayButtonClick();
        if (!_gameSim.GameOver)
            ConfirmWhenAffordable(OpenConfirm);
    }

    private void OpenConfirm() =>
        _uiManager.Transition(
            TransitionCode.ShuffleCardsPowerUpConfirm,
            new SimpleConfirmUseTransitionContext(PowerUpKind.Shuffle, UseConfirmed)
        );

    protected override void Grant() => _gameBoard.GrantShuffleCardsPower();
}

/// <summary>
/// The card removal: its screen shows the face-up cards, and the one tapped goes. The card has gone by the time the use
/// is paid for, and a closed screen takes nothing.
/// </summary>
public sealed class RemoveCardWidgetViewModel(
    IUIManager uiManager,
    GameSim gameSim,
    LxPlayerDataController playerProgression,
    LxConsumableItemSaveController coinController,
    LxConsumableItemSaveController freePowerupTokensController,
    GameBoard gameBoard
) : PaidPowerUpWidgetViewModel(uiManager, gameSim, playerProgression, coinController, freePowerupTokensController)
{
    private readonly GameBoard _gameBoard = gameBoard;

    public override int Cost => PowerUps.Price(PowerUpKind.Remove);
    protected override string SpendName => "removecard";
    protected override GameFeature Feature => GameFeature.RemoveCardPowerUp;

    public override void OnPowerUpButtonTapped()
    {
        if (!_gameSim.GameOver)
            ConfirmWhenAffordable(OpenConfirm);
    }

    private void OpenConfirm() =>
        _uiManager.Transition(
            TransitionCode.RemoveCardPowerUpConfirm,
            new RemoveCardUseTransitionContext(Cost, FreeTokensAmount, OnConfirmUse, _gameBoard)
        );

    // The chosen card has already left the board.
    protected override void Grant() => _gameBoard.RefreshHud();
}

/// <summary>
/// A power-up button of the board: a padlock until the power is unlocked, then the power's button with its free uses;
/// its price in coins shows under it either way.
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
                    Kit.Text(out _coinCostTextDisplay, TextStyle.LightCaption with { Size = 28 }).Sized(150, 36)
                )
                .Spaced(4)
        );
    }

    /// <summary>The button that uses the power.</summary>
    public LxButton Button => _usePowerupButton;

    /// <summary>Where the locked button says when the power unlocks; the board sets it.</summary>
    public LxToolTipLayer? ToolTipLayer { get; set; }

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
        _coinCostTextDisplay.Text = $"<sprite=0>{model.Cost}";
        _freeTokensWidget.SetActive(model.FreeTokensAmount > 0);
        _freeTokensCount.Text = Utilities.FormatNumber(model.FreeTokensAmount);
    }

    public void OnPowerUpButtonTapped()
    {
        if (ViewModel is not { Unlocked: true } model)
            return;
        GameBoard.PlaySound(LxSoundId.ButtonClick);
        model.OnPowerUpButtonTapped();
    }

    public void OnLockedButtonTapped()
    {
        ToolTipLayer?.Display(_lockedPowerupButton, "Unlocks at level " + Utilities.FormatNumber(_unlocksAtLevel));
        GameBoard.PlaySound(LxSoundId.ButtonClick);
    }

    protected override void OnDestroy() => _bound?.Release();
}
