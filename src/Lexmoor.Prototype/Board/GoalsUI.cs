namespace LexmoorPrototype;

/// <summary>The level's goals above the board: the main goal and, beside it, the bonus goal when there is one.</summary>
public sealed class GoalsUI : Component
{
    public readonly GoalUI[] Goals = new GoalUI[2];
    public readonly Node MainGoalContainer;
    public readonly Node SecondaryGoalContainer;

    /// <summary>A press on a goal explains it.</summary>
    public readonly LxButton MainGoalButton;
    public readonly LxButton BonusGoalButton;

    /// <summary>The pile of collected cards at the cards goal; hidden in a level without one.</summary>
    public readonly CardGoalAnimator CardGoal = new();

    public GoalsUI() =>
        Kit.Layout(
            this,
            Kit.Row(
                    Kit.Pressable(Kit.View(out Goals[0]), out MainGoalButton)
                        .Named("MainGoal")
                        .As(out MainGoalContainer),
                    Kit.Pressable(Kit.View(out Goals[1]), out BonusGoalButton)
                        .Named("BonusGoal")
                        .As(out SecondaryGoalContainer)
                )
                .Spaced(28)
        );

    /// <summary>The pictures that wear the back of the place's cards: the pile of collected cards.</summary>
    public IReadOnlyList<Image> CardBacks => CardGoal.Cards;

    /// <summary>The pictures that wear the face of the place's cards.</summary>
    public IReadOnlyList<Image> CardFronts => [.. Goals.Select(goal => goal.CardFront)];

    public Node MainGoalRoot => MainGoalContainer;
    public Node BonusGoalRoot => SecondaryGoalContainer;

    /// <summary>The main goal still has something to collect.</summary>
    public bool WaitingOnGoalCardsToArrive => Goals[0].GoalPointsRemaining > 0;

    public void Init(GameSimGoals goals, Sprite cardBackSprite, Sprite cardFrontSprite)
    {
        foreach (var image in CardBacks)
            image.Sprite = cardBackSprite;
        foreach (var image in CardFronts)
            image.Sprite = cardFrontSprite;
        var kinds = goals.GetGoalTypes();
        for (var i = 0; i < Goals.Length; i++)
        {
            Goals[i].Node.SetActive(i < kinds.Count);
            if (i < kinds.Count)
                Goals[i].Init(kinds[i], goals.GoalPointsRequired(kinds[i]), cardBackSprite);
        }
        SecondaryGoalContainer.SetActive(kinds.Count > 1);
        // The pile lies under the icon of the cards goal.
        var cardsGoal = Array.Find(Goals, goal => goal.Node.ActiveSelf && goal.GoalItemType == GoalItemType.Cards);
        CardGoal.Node.SetActive(cardsGoal is not null);
        if (cardsGoal is not null)
        {
            CardGoal.Node.SetParent(cardsGoal.TargetLocation);
            CardGoal.Node.SiblingIndex = 0;
        }
        CardGoal.Initialize();
    }

    public void UpdateGoalUI(int showAmount, GoalItemType type, bool gameWon, bool force)
    {
        foreach (var goal in Goals)
            goal.UpdateGoalPoints(showAmount, type, gameWon, force);
    }

    /// <summary>Flies a used card into the cards goal, which counts it when it lands.</summary>
    public void FireCardAtCardsGoal(GameTile card, Action? callback)
    {
        var target = Array.Find(Goals, goal => goal.Active && goal.GoalItemType == GoalItemType.Cards);
        if (target is null)
        {
            card.FlyAway(new Vector2(0, 900)).Forget();
            callback?.Invoke();
            return;
        }
        card.GotoGoal(
                target.TargetLocation,
                () =>
                {
                    GameBoard.PlaySound(LxSoundId.CardLandAtGoal);
                    if (card.Card is { CountsTowardCardsGoal: true })
                        target.UpdateGoalPoints(target.GoalPoints + 1, GoalItemType.Cards, false, false);
                    callback?.Invoke();
                }
            )
            .Forget();
    }

    /// <summary>Counts a card that left the game without flying.</summary>
    public void OnCardRemoved(GameTile card)
    {
        if (card.Card is not { CountsTowardCardsGoal: true })
            return;
        foreach (var goal in Goals)
            if (goal.Active && goal.GoalItemType == GoalItemType.Cards)
                goal.UpdateGoalPoints(goal.GoalPoints + 1, GoalItemType.Cards, false, false);
    }
}
