namespace LexmoorSolitaire;

/// <summary>
/// The level's number and the cards still to clear in a bot level: a plain counter under one card back, ticked on a
/// win and crossed out when the bot has won.
/// </summary>
public sealed class LxPuzzlePvBCardsRemainingPanel : VtPanel
{
    public readonly Node TargetLocation;

    private readonly LxGoalCounterParts _parts;
    private readonly TimedController _gameLoseXMarkAnimIntro;
    private readonly TimedController _gameLoseXMarkAnimOutro;
    private bool _countsEventCards;

    public LxPuzzlePvBCardsRemainingPanel()
    {
        _parts = LxGoalCounterParts.Build(oneCardBack: true);
        TargetLocation = _parts.TargetLocation;
        Kit.Layout(this, _parts.Root);
        var cross = Node.AddChild(Kit.Icon(Art.Cross, 116).At(Anchor.Right, -66).Hidden());
        _gameLoseXMarkAnimIntro = Motion.Stamp(cross).On(Node);
        _gameLoseXMarkAnimOutro = Motion.PopOut(cross).On(Node);
    }

    /// <summary>The "Level N" line above the counter.</summary>
    public Node LevelTitle => _parts.LevelNumber.Node;

    public void Initialize(LxApp app, LxGameModel gameModel)
    {
        _countsEventCards = gameModel.CollectionEventModel is not null;
        // One card back in every bot level; the pair behind it only follows the card back in use.
        _parts.DoubleCardsDisplay.SetActiveObj(false);
        _parts.SingleIconDisplay.SetActiveObj(true);
        _parts.Fill(app, gameModel);
        _parts.CounterText.SetActiveObj(true);
        _parts.UnderCounterLabel.SetActiveObj(true);
        _parts.CheckMark.SetActive(false);
        UpdateFromModel(gameModel, animate: false);
    }

    public void UpdateFromModel(LxGameModel gameModel, bool animate) =>
        SetCardsCounterText(LxGoalCounterParts.CountOf(gameModel), animate);

    /// <summary>A card of a submitted word has landed.</summary>
    public void UpdateFromCommand(LxCardSubmitCommand command, bool isGameWon)
    {
        if (LxGoalCounterParts.CountAfter(command, _countsEventCards) is not { } count)
            return;
        SetCardsCounterText(count, animate: true);
        if (isGameWon)
            SetCheckMark(!_countsEventCards && count < 1);
    }

    /// <summary>Shows the count as it is: the bot's bar has no punch or pulse for a landing card.</summary>
    public void SetCardsCounterText(int counterValue, bool animate)
    {
        _parts.ShowCount(counterValue);
    }

    /// <summary>The tick takes the place of the counter, its label and the card display that counts.</summary>
    public void SetCheckMark(bool isChecked)
    {
        _parts.CounterText.SetActiveObj(!isChecked);
        _parts.UnderCounterLabel.SetActiveObj(!isChecked);
        if (_countsEventCards)
            _parts.SingleIconDisplay.SetActiveObj(!isChecked);
        else
            _parts.DoubleCardsDisplay.SetActiveObj(!isChecked);
        _parts.CheckMark.SetActive(isChecked);
    }

    public void PlayGameLoseXMarkIntroAnim() => _gameLoseXMarkAnimIntro.Play();

    public void PlayGameLoseXMarkOutroAnim() => _gameLoseXMarkAnimOutro.Play();
}
