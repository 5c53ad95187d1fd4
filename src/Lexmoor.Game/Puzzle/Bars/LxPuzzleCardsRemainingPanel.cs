namespace LexmoorSolitaire;

/// <summary>The level's number and its main goal: the cards still to clear, or the event cards collected.</summary>
public class LxPuzzleCardsRemainingPanel : VtPanel
{
    private const float CounterPunch = 1.1f;
    private const float CounterPunchSeconds = 0.1f;
    private const int CounterPunchSwings = 10;

    public readonly Node TargetLocation;
    public readonly Node TutorialArrowAnim;

    private readonly Label _levelNumber;
    private readonly Label _counterText;
    private readonly Label _underCounterLabel;
    private readonly Node _checkMark;
    private readonly LxDoubleCardDisplay _doubleCardsDisplay;
    private readonly LxCardBackIcon _singleIconDisplay;
    private readonly TimedController _doubleCardsPulseAnim;
    private CancellationTokenSource? _pulseCts;

    /// <summary>The "Level N" line above the counter.</summary>
    public Node LevelTitle => _levelNumber.Node;

    public LxPuzzleCardsRemainingPanel()
    {
        Kit.Layout(
            this,
            Kit.Box(
                248,
                216,
                Kit.Text(out _levelNumber, TextStyle.Accent).Band(Anchor.Top, 52),
                Kit.Box(
                        96,
                        104,
                        Kit.View(out _doubleCardsDisplay),
                        Kit.View(out _singleIconDisplay).Sized(96, 104).Hidden()
                    )
                    .At(Anchor.Left, 62)
                    .As(out TargetLocation),
                Kit.Text(out _counterText, TextStyle.LightHeading with { Size = 80 })
                    .Sized(124, 100)
                    .At(Anchor.Right, -66),
                Kit.Icon(Art.Check, 92).Named("CheckMark").At(Anchor.Right, -66).Hidden().As(out _checkMark),
                Kit.Text(out _underCounterLabel, TextStyle.LightCaption with { Size = 28, Wrap = false })
                    .Band(Anchor.Bottom, 40, y: 10),
                Kit.Icon(Art.ArrowUp, 110).At(Anchor.Bottom, y: -80).Hidden().As(out TutorialArrowAnim)
            )
        );
        Motion.Bob(TutorialArrowAnim, 14, 0.9f).AutoPlay();
        _doubleCardsPulseAnim = Motion.Together(
            Motion.Pulse(TargetLocation, 1.25f, Motion.Quick),
            Motion.Burst(TargetLocation, CardParticles.Landing, Motion.Quick)
        );
    }

    public void Initialize(LxApp app, LxGameModel gameModel)
    {
        var collection = gameModel.CollectionEventModel;
        _levelNumber.Text = $"Level {Board.Number(gameModel.LevelNum)}";
        _underCounterLabel.Text = collection is null ? "Cards Left" : "Event Cards";
        _doubleCardsDisplay.SetActiveObj(collection is null);
        _singleIconDisplay.SetActiveObj(collection is not null);
        if (collection is null)
            _doubleCardsDisplay.SetCards(
                app,
                LxGameTileBackPanel.InPlay(app.GlobalLogic, app.GlobalLogic.CardBacksModel.GetCurrentSelectedCardBack())
            );
        else
            _singleIconDisplay.SetCollectionEventIcon(app.AddressablesManager, collection.CollectionThemeAssetKey);
        UpdateFromModel(gameModel, animate: false);
    }

    public void UpdateFromModel(LxGameModel gameModel, bool animate) =>
        SetCardsCounterText(
            gameModel.CollectionEventModel?.CollectionCardsCollected ?? gameModel.CardsRemainingToWinCount(),
            animate
        );

    /// <summary>A card of a submitted word has landed.</summary>
    public void UpdateFromCommand(LxCardSubmitCommand command, bool isGameWon)
    {
        var countsEventCards = _singleIconDisplay.GetActiveObj();
        if (
            (countsEventCards ? command.CollectionEventData?.CollectionCardsCollected : command.WinCardsRemaining)
            is not { } count
        )
            return;
        SetCardsCounterText(count, animate: true);
        if (isGameWon)
            SetCheckMark(!countsEventCards && count < 1);
    }

    /// <summary>Shows the count; a card that lands on it makes the number jump and the card pair pulse.</summary>
    public void SetCardsCounterText(int counterValue, bool animate)
    {
        var counter = _counterText.Node;
        counter.KillTweens();
        _counterText.Text = Board.Number(Math.Max(counterValue, 0));
        counter.LocalScale = Vector2.One;
        if (!animate)
            return;
        counter.PunchScale(CounterPunch, CounterPunchSeconds, CounterPunchSwings);
        // From its start, also when the card before is still pulsing it.
        _doubleCardsPulseAnim.Play(0, Board.Renew(ref _pulseCts));
    }

    public void SetCheckMark(bool isChecked)
    {
        _counterText.SetActiveObj(!isChecked);
        _checkMark.SetActive(isChecked);
    }
}
