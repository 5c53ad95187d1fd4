namespace LexmoorSolitaire;

/// <summary>The level's number and its main goal: the cards still to clear, or the event cards collected.</summary>
public class LxPuzzleCardsRemainingPanel : VtPanel
{
    private const float CounterPunch = 1.1f;
    private const float CounterPunchSeconds = 0.1f;
    private const int CounterPunchSwings = 10;

    public readonly Node TargetLocation;
    public readonly Node TutorialArrowAnim;

    private readonly LxGoalCounterParts _parts;
    private readonly TimedController _doubleCardsPulseAnim;
    private CancellationTokenSource? _pulseCts;

    /// <summary>The "Level N" line above the counter.</summary>
    public Node LevelTitle => _parts.LevelNumber.Node;

    public LxPuzzleCardsRemainingPanel()
    {
        TutorialArrowAnim = Kit.Icon(Art.ArrowUp, 110).At(Anchor.Bottom, y: -80).Hidden();
        _parts = LxGoalCounterParts.Build(oneCardBack: false, TutorialArrowAnim);
        TargetLocation = _parts.TargetLocation;
        Kit.Layout(this, _parts.Root);
        Motion.Bob(TutorialArrowAnim, 14, 0.9f).AutoPlay();
        _doubleCardsPulseAnim = Motion.Together(
            Motion.Pulse(TargetLocation, 1.25f, Motion.Quick),
            Motion.Burst(TargetLocation, CardParticles.Landing, Motion.Quick)
        );
    }

    public void Initialize(LxApp app, LxGameModel gameModel)
    {
        var countsEventCards = gameModel.CollectionEventModel is not null;
        _parts.DoubleCardsDisplay.SetActiveObj(!countsEventCards);
        _parts.SingleIconDisplay.SetActiveObj(countsEventCards);
        _parts.Fill(app, gameModel);
        UpdateFromModel(gameModel, animate: false);
    }

    public void UpdateFromModel(LxGameModel gameModel, bool animate) =>
        SetCardsCounterText(LxGoalCounterParts.CountOf(gameModel), animate);

    /// <summary>A card of a submitted word has landed.</summary>
    public void UpdateFromCommand(LxCardSubmitCommand command, bool isGameWon)
    {
        var countsEventCards = _parts.SingleIconDisplay.GetActiveObj();
        if (LxGoalCounterParts.CountAfter(command, countsEventCards) is not { } count)
            return;
        SetCardsCounterText(count, animate: true);
        if (isGameWon)
            SetCheckMark(!countsEventCards && count < 1);
    }

    /// <summary>Shows the count; a card that lands on it makes the number jump and the card pair pulse.</summary>
    public void SetCardsCounterText(int counterValue, bool animate)
    {
        _parts.ShowCount(counterValue);
        if (!animate)
            return;
        _parts.CounterText.Node.PunchScale(CounterPunch, CounterPunchSeconds, CounterPunchSwings);
        // From its start, also when the card before is still pulsing it.
        _doubleCardsPulseAnim.Play(0, Board.Renew(ref _pulseCts));
    }

    public void SetCheckMark(bool isChecked)
    {
        _parts.CounterText.SetActiveObj(!isChecked);
        _parts.CheckMark.SetActive(isChecked);
    }
}
