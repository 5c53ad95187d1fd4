namespace LexmoorSolitaire;

/// <summary>What the top bars of all modes share: the bonus goals, the coins that pop in, and the cards' targets.</summary>
public abstract class LxPuzzleTopHUDBase : VtPanel
{
    /// <summary>How far below the top of the screen the bar ends.</summary>
    public const float Bottom = Margin + Height;

    protected const float Margin = 24;
    protected const float Height = 244;

    private const float CoinsPopInDurationSecs = 5;
    private const float InstantSecs = 0.01f;
    private const float CoinsScale = 0.8f;

    public readonly IReadOnlyList<LxPuzzleBonusGoalsManagerPanel> BonusGoals = [new(), new(), new()];
    public readonly LxButton BonusGoal1Button;
    public readonly LxButton BonusGoal2Button;
    public readonly LxButton BonusGoal3Button;
    public readonly LxCoinsWidget CoinsWidget;
    public readonly Node CoinHudRoot;

    private readonly MotionController _coinHudAnimIn;
    private readonly MotionController _coinHudAnimOut;
    private float _autoHideCoinsHudSecs;

    protected LxPuzzleTopHUDBase()
    {
        GoalRow = Kit.Row(
                Kit.Pressable(BonusGoals[0].Node, out BonusGoal1Button),
                Kit.Pressable(BonusGoals[1].Node, out BonusGoal2Button),
                Kit.Pressable(BonusGoals[2].Node, out BonusGoal3Button)
            )
            .Spaced(Theme.SmallGap);
        CoinHudRoot = new Node("Coins", Kit.View(out CoinsWidget))
            .Scaled(CoinsScale)
            .At(Anchor.BottomRight, -160, -14)
            .Hidden();
        // Drawn smaller than on home, the counter still takes taps over a full-sized control.
        CoinsWidget.Button.Margin = (Theme.MinControlSize / CoinsScale - Theme.MinControlSize) / 2;
        _coinHudAnimIn = Motion.PopIn(CoinHudRoot).ToController();
        _coinHudAnimOut = Motion.PopOut(CoinHudRoot).ToController();
    }

    /// <summary>Where the draw cards that are left after a win fly to.</summary>
    public abstract Node ScoreContentCardTargetLocation { get; }

    /// <summary>The three goal slots, for the subclass to place, as it does <see cref="CoinHudRoot"/>.</summary>
    protected Node GoalRow { get; }

    /// <summary>Where the cards of a submitted word fly to.</summary>
    public abstract Node GetCardTarget(bool isBotsWord);

    /// <summary>A card of a submitted word has landed.</summary>
    public abstract void UpdateCardsRemaining(LxCardSubmitCommand command, bool isGameWon);

    public abstract void OnBonusDrawCardLanded(LxDrawCardToBonusGoalCommand command);

    public void UpdateBonusGoalsFromSnapshots(IReadOnlyList<LxBonusGoalSnapshot?>? snapshots)
    {
        if (snapshots is null)
            return;
        if (snapshots.Any(snapshot => snapshot.HasValue))
            Board.Play(LxSoundId.BonusProgressTick);
        foreach (var (index, meter) in BonusGoals.Index())
            meter.UpdateFromSnapshot(snapshots.ElementAtOrDefault(index), skipSuccessFailureAnim: false);
    }

    /// <summary>Shows the coins until told otherwise, or takes them away at once.</summary>
    public void SetCoinHudDisplayed(bool displayed)
    {
        _autoHideCoinsHudSecs = 0;
        if (displayed)
            ShowCoins();
        else
            CoinHudRoot.SetActive(false);
    }

    public void ShowCoinHudForTransaction()
    {
        _autoHideCoinsHudSecs = CoinsPopInDurationSecs;
        ShowCoins();
    }

    public void SetAutoHideHudDisplay(bool instant)
    {
        if (CoinHudRoot.ActiveSelf)
            _autoHideCoinsHudSecs = instant ? InstantSecs : CoinsPopInDurationSecs;
    }

    public override void RegisterAllInteractables() =>
        RegisterInteractable(BonusGoal1Button, BonusGoal2Button, BonusGoal3Button);

    /// <param name="goals">The level's goals; a meter with no goal to show hides itself.</param>
    /// <param name="hideEmptyRow">Also takes the row out of the layout when the level has no goal.</param>
    protected void InitializeGoalsAndCoins(LxBonusGoalsManager goals, bool hideEmptyRow = true)
    {
        CoinHudRoot.SetActive(false);
        if (hideEmptyRow)
            GoalRow.SetActive(goals.HasBonusGoal);
        foreach (var (index, meter) in BonusGoals.Index())
            meter.Initialize(goals, index);
    }

    protected void UpdateBonusGoals(LxBonusGoalsManager goals, bool animate)
    {
        foreach (var (index, meter) in BonusGoals.Index())
            meter.UpdateFromSnapshot(goals.GetBonusGoalSnapshot(index), skipSuccessFailureAnim: !animate);
    }

    protected override void OnUpdate()
    {
        if (_autoHideCoinsHudSecs > 0 && (_autoHideCoinsHudSecs -= Time.Delta) <= 0)
            _coinHudAnimOut.Play();
    }

    protected override void OnDisable() => _autoHideCoinsHudSecs = 0;

    private void ShowCoins()
    {
        if (_coinHudAnimOut.IsActive)
            _coinHudAnimOut.SetToEnd();
        if (CoinHudRoot.ActiveSelf)
            return;
        CoinsWidget.UpdateFromPlayerData();
        _coinHudAnimIn.Play();
    }
}
