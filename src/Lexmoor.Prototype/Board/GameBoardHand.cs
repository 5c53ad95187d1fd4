using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>
/// The offer of more cards once the draw pile is empty: five cards for a price that rises with each purchase in the
/// level, or the end of the game.
/// </summary>
public sealed class GameBoardDrawMoreCardsViewModel(
    GameSim gameSim,
    LxPlayerDataController progressController,
    LxConsumableItemSaveController coinsItemSave,
    IUIManager uiManager
) : IViewModel
{
    private static readonly int[] CostBasedOnTimesUsed = [250, 500, 750, 1000, 1500, 2000];

    public bool ShowWidget => !gameSim.HasDrawCards && !gameSim.GameOver;

    public int GetMoreCardsCost =>
        CostBasedOnTimesUsed[Math.Clamp(gameSim.GetMoreCardsTimesUsed, 0, CostBasedOnTimesUsed.Length - 1)];

    public int GetMoreCardsCardsGranted => GameSim.kGetMoreCardsAmount;

    public void GetMoreCardsClicked()
    {
        var cost = GetMoreCardsCost;
        if (!coinsItemSave.CanAfford(cost))
        {
            UIUtilities.TryShowInsufficientCoinsPopup(uiManager, progressController, cost);
            return;
        }
        coinsItemSave.Spend(cost, 0, "purchase.get_more_cards");
        gameSim.GetMoreCards();
    }

    /// <summary>Giving up asks first, as leaving from the menu does.</summary>
    public void EndGameClicked() =>
        uiManager.Transition(TransitionCode.Quit, new GameQuitConfirmScreenTransitionContext(QuitIntent.MainMenu));
}

/// <summary>The offer of more cards by the empty draw pile, with the way out of a level that has run dry.</summary>
public sealed class GameBoardDrawMoreCards : Component
{
    private readonly Node _getMoreCardsRoot;
    private readonly LxButton _getMoreCardsButton;
    private readonly LxButton _endGameButton;
    private readonly Label _getMoreCardsNumGrantedTextDisplay;
    private readonly Label _getMoreCardsCostTextDisplay;
    private GameBoardDrawMoreCardsViewModel? _viewModel;

    public GameBoardDrawMoreCards() =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.RoundButton(Art.Cards, Tone.Gold, out _getMoreCardsButton, 112)
                        .Wearing(Kit.Badge().As(out _getMoreCardsNumGrantedTextDisplay), Anchor.TopRight, -12, -14)
                        .Named("MoreCards"),
                    Kit.Text(out _getMoreCardsCostTextDisplay, TextStyle.LightCaption with { Size = 28 })
                        .Sized(150, 34),
                    Kit.Button("End game", Tone.Red, out _endGameButton, ButtonSize.Small).Named("EndGame")
                )
                .Spaced(6)
                .As(out _getMoreCardsRoot)
        );

    /// <summary>Told true when the offer shows and false when it goes.</summary>
    public event Action<bool>? OnVisiblityChanged;

    public bool Showing => _getMoreCardsRoot.ActiveSelf;
    public string CostText => _getMoreCardsCostTextDisplay.Text;

    public void Bind(GameBoardDrawMoreCardsViewModel viewModel)
    {
        _viewModel = viewModel;
        _getMoreCardsButton.Clicked -= OnGetMoreCardsClicked;
        _getMoreCardsButton.Clicked += OnGetMoreCardsClicked;
        _endGameButton.Clicked -= OnEndGameClicked;
        _endGameButton.Clicked += OnEndGameClicked;
        Refresh();
    }

    public void Refresh()
    {
        if (_viewModel is not { } model)
            return;
        SetShown(model.ShowWidget);
        _getMoreCardsNumGrantedTextDisplay.Text = $"+{model.GetMoreCardsCardsGranted}";
        _getMoreCardsCostTextDisplay.Text = $"<sprite=0>{model.GetMoreCardsCost}";
    }

    private void SetShown(bool shown)
    {
        if (_getMoreCardsRoot.ActiveSelf == shown)
            return;
        _getMoreCardsRoot.SetActive(shown);
        OnVisiblityChanged?.Invoke(shown);
    }

    public void OnGetMoreCardsClicked()
    {
        if (_viewModel is not { } model)
            return;
        model.GetMoreCardsClicked();
        GameBoard.PlaySound(LxSoundId.FillDrawPile);
        Refresh();
    }

    public void OnEndGameClicked()
    {
        GameBoard.PlaySound(LxSoundId.ButtonClick);
        _viewModel?.EndGameClicked();
    }
}

/// <summary>The pile of wild cards: shown while it holds one, and a tap plays its top card.</summary>
public sealed class WildPileWidgetViewModel(GameBoard gameBoard, GameSim gameSim) : IViewModel
{
    public bool IsVisible => gameSim.WildCardPile.Count >= 1;

    public void OnWildPileClicked() => gameBoard.PlayWildPileCard();
}

/// <summary>The wild pile's glow and tap area, over the wild card that waits there.</summary>
public sealed class CoreGameWildPileWidget : FixtureView<WildPileWidgetViewModel>
{
    private readonly LxButton _wildPileButton;

    public CoreGameWildPileWidget() =>
        Kit.Layout(
            this,
            Kit.Overlay(
                    Kit.Picture(Sprite.Load("board/hint"), GameTile.Width * 0.92f, GameTile.Height * 0.92f)
                        .At(Anchor.Center)
                )
                .Sized(GameTile.Width * 0.8f, GameTile.Height * 0.8f)
                .With(new LxButton(), out _wildPileButton)
        );

    public bool Showing => Node.ActiveSelf;

    protected override void OnBind()
    {
        _wildPileButton.Clicked -= OnWildPileClicked;
        _wildPileButton.Clicked += OnWildPileClicked;
        OnUpdateVisibility();
    }

    public void OnUpdateVisibility() => Node.SetActive(ViewModel?.IsVisible ?? false);

    public void OnWildPileClicked() => ViewModel?.OnWildPileClicked();
}
