namespace LexmoorPrototype;

/// <summary>
/// The offer of more cards by the empty draw pile, with the way out of a level that has run dry. The offer is the
/// widget's own node: it tells whether it is on screen as the widget is enabled and disabled, whether it is shown or
/// hidden itself or with the pile it lies on.
/// </summary>
public sealed class GameBoardDrawMoreCards : Component
{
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
                    Kit.Row(
                            Kit.Icon(Art.Coin, 34),
                            Kit.Text(out _getMoreCardsCostTextDisplay, TextStyle.LightCaption with { Size = 28 })
                                .Sized(110, 34)
                        )
                        .Spaced(4),
                    Kit.Button("End game", Tone.Red, out _endGameButton, ButtonSize.Small).Named("EndGame")
                )
                .Spaced(6)
        );

    // Hidden until a level is bound and finds its draw pile empty.
    protected override void OnAttach() => Node.SetActive(false);

    protected override void OnEnable() => OnVisiblityChanged?.Invoke(true);

    protected override void OnDisable() => OnVisiblityChanged?.Invoke(false);

    /// <summary>Told true when the offer comes on screen and false when it goes.</summary>
    public event Action<bool>? OnVisiblityChanged;

    public bool Showing => Node.ActiveSelf;
    public string CostText => _getMoreCardsCostTextDisplay.Text;

    public void Bind(GameBoardDrawMoreCardsViewModel viewModel)
    {
        _viewModel = viewModel;
        // The offer sounds its own refill, whether or not it was paid for.
        _getMoreCardsButton.ClickSoundId = LxSoundId.None;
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
        _getMoreCardsNumGrantedTextDisplay.Text = model.GetMoreCardsCardsGranted.ToString();
        _getMoreCardsCostTextDisplay.Text = model.GetMoreCardsCost.ToString();
    }

    private void SetShown(bool shown) => Node.SetActive(shown);

    public void OnGetMoreCardsClicked()
    {
        if (_viewModel is not { } model)
            return;
        model.GetMoreCardsClicked();
        GameBoard.PlaySound(LxSoundId.FillDrawPile);
        Refresh();
    }

    // The end-game button clicks by itself, as the offer's own "ButtonClick".
    public void OnEndGameClicked()
    {
        _viewModel?.EndGameClicked();
    }
}
