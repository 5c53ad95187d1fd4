namespace LexmoorSolitaire;

/// <summary>
/// The level's number and the cards still to clear in a bot level: a plain counter under one card back, ticked on a
/// win and crossed out when the bot has won.
/// </summary>
public sealed class LxPuzzlePvBCardsRemainingPanel : VtPanel
{
    public readonly Node TargetLocation;

    private readonly Label _levelNumber;
    private readonly Label _counterText;
    private readonly Label _underCounterLabel;
    private readonly Node _checkMark;
    private readonly LxDoubleCardDisplay _doubleCardsDisplay;
    private readonly LxCardBackIcon _singleIconDisplay;
    private readonly TimedController _gameLoseXMarkAnimIntro;
    private readonly TimedController _gameLoseXMarkAnimOutro;
    private bool _countsEventCards;

    public LxPuzzlePvBCardsRemainingPanel()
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
                        Kit.View(out _doubleCardsDisplay).Hidden(),
                        Kit.View(out _singleIconDisplay).Sized(96, 104)
                    )
                    .At(Anchor.Left, 62)
                    .As(out TargetLocation),
                Kit.Text(out _counterText, TextStyle.LightHeading with { Size = 80 })
                    .Sized(124, 100)
                    .At(Anchor.Right, -66),
                Kit.Icon(Art.Check, 92).Named("CheckMark").At(Anchor.Right, -66).Hidden().As(out _checkMark),
                Kit.Text(out _underCounterLabel, TextStyle.LightCaption with { Size = 28, Wrap = false })
                    .Band(Anchor.Bottom, 40, y: 10)
            )
        );
        var cross = Node.AddChild(Kit.Icon(Art.Cross, 116).At(Anchor.Right, -66).Hidden());
        _gameLoseXMarkAnimIntro = Motion.Stamp(cross).On(Node);
        _gameLoseXMarkAnimOutro = Motion.PopOut(cross).On(Node);
    }

    /// <summary>The "Level N" line above the counter.</summary>
    public Node LevelTitle => _levelNumber.Node;

    public void Initialize(LxApp app, LxGameModel gameModel)
    {
        var collection = gameModel.CollectionEventModel;
        _countsEventCards = collection is not null;
        _levelNumber.Text = $"Level {Board.Number(gameModel.LevelNum)}";
        _underCounterLabel.Text = collection is null ? "Cards Left" : "Event Cards";
        // One card back in every bot level; the pair behind it only follows the card back in use.
        _doubleCardsDisplay.SetActiveObj(false);
        _singleIconDisplay.SetActiveObj(true);
        if (collection is null)
            _doubleCardsDisplay.SetCards(
                app,
                LxGameTileBackPanel.InPlay(app.GlobalLogic, app.GlobalLogic.CardBacksModel.GetCurrentSelectedCardBack())
            );
        else
            _singleIconDisplay.SetCollectionEventIcon(app.AddressablesManager, collection.CollectionThemeAssetKey);
        _counterText.SetActiveObj(true);
        _underCounterLabel.SetActiveObj(true);
        _checkMark.SetActive(false);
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
        if (
            (_countsEventCards ? command.CollectionEventData?.CollectionCardsCollected : command.WinCardsRemaining)
            is not { } count
        )
            return;
        SetCardsCounterText(count, animate: true);
        if (isGameWon)
            SetCheckMark(!_countsEventCards && count < 1);
    }

    /// <summary>Shows the count as it is: the bot's bar has no punch or pulse for a landing card.</summary>
    public void SetCardsCounterText(int counterValue, bool animate)
    {
        var counter = _counterText.Node;
        counter.KillTweens();
        _counterText.Text = Board.Number(Math.Max(counterValue, 0));
        counter.LocalScale = Vector2.One;
    }

    /// <summary>The tick takes the place of the counter, its label and the card display that counts.</summary>
    public void SetCheckMark(bool isChecked)
    {
        _counterText.SetActiveObj(!isChecked);
        _underCounterLabel.SetActiveObj(!isChecked);
        if (_countsEventCards)
            _singleIconDisplay.SetActiveObj(!isChecked);
        else
            _doubleCardsDisplay.SetActiveObj(!isChecked);
        _checkMark.SetActive(isChecked);
    }

    public void PlayGameLoseXMarkIntroAnim() => _gameLoseXMarkAnimIntro.Play();

    public void PlayGameLoseXMarkOutroAnim() => _gameLoseXMarkAnimOutro.Play();
}
