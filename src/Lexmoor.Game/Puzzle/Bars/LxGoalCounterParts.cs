namespace LexmoorSolitaire;

/// <summary>
/// The goal counter of a level's top bar, laid out the same in a regular level and a bot level: "Level N" above, the
/// counted card display on the left with the count or its tick on the right, and the count's label below. Its panel
/// chooses which card display shows and how the count moves.
/// </summary>
public readonly record struct LxGoalCounterParts(
    Node Root,
    Label LevelNumber,
    Node TargetLocation,
    LxDoubleCardDisplay DoubleCardsDisplay,
    LxCardBackIcon SingleIconDisplay,
    Label CounterText,
    Node CheckMark,
    Label UnderCounterLabel
)
{
    /// <summary>Lays the counter out.</summary>
    /// <param name="oneCardBack">Whether the single card back shows at the start, rather than the card pair.</param>
    /// <param name="extras">Nodes that lie over the rest, last.</param>
    public static LxGoalCounterParts Build(bool oneCardBack, params IEnumerable<Node> extras)
    {
        var pair = Kit.View(out LxDoubleCardDisplay doubleCards);
        var single = Kit.View(out LxCardBackIcon singleIcon).Sized(96, 104);
        (oneCardBack ? pair : single).Hidden();
        var root = Kit.Box(
            248,
            216,
            [
                Kit.Text(out var levelNumber, TextStyle.Accent).Band(Anchor.Top, 52),
                Kit.Box(96, 104, pair, single).At(Anchor.Left, 62).As(out var target),
                Kit.Text(out var counter, TextStyle.LightHeading with { Size = 80 })
                    .Sized(124, 100)
                    .At(Anchor.Right, -66),
                Kit.Icon(Art.Check, 92).Named("CheckMark").At(Anchor.Right, -66).Hidden().As(out var checkMark),
                Kit.Text(out var underCounter, TextStyle.LightCaption with { Size = 28, Wrap = false })
                    .Band(Anchor.Bottom, 40, y: 10),
                .. extras,
            ]
        );
        return new(root, levelNumber, target, doubleCards, singleIcon, counter, checkMark, underCounter);
    }

    /// <summary>Names the level, and gives the card displays the level's look: the card back in use, or the event's
    /// card when the level counts event cards. Which display shows is the panel's choice.</summary>
    public void Fill(LxApp app, LxGameModel gameModel)
    {
        var collection = gameModel.CollectionEventModel;
        LevelNumber.Text = $"Level {Board.Number(gameModel.LevelNum)}";
        UnderCounterLabel.Text = collection is null ? "Cards Left" : "Event Cards";
        if (collection is null)
            DoubleCardsDisplay.SetCards(
                app,
                LxGameTileBackPanel.InPlay(app.GlobalLogic, app.GlobalLogic.CardBacksModel.GetCurrentSelectedCardBack())
            );
        else
            SingleIconDisplay.SetCollectionEventIcon(app.AddressablesManager, collection.CollectionThemeAssetKey);
    }

    /// <summary>What the counter counts in this level: the event cards collected, or the cards still to clear.</summary>
    public static int CountOf(LxGameModel gameModel) =>
        gameModel.CollectionEventModel?.CollectionCardsCollected ?? gameModel.CardsRemainingToWinCount();

    /// <summary>The count after a submitted word's card has landed, if the word changed what is counted.</summary>
    public static int? CountAfter(LxCardSubmitCommand command, bool countsEventCards) =>
        countsEventCards ? command.CollectionEventData?.CollectionCardsCollected : command.WinCardsRemaining;

    /// <summary>Shows the count, never below zero, at rest: a running punch of the number is cut off.</summary>
    public void ShowCount(int count)
    {
        var counter = CounterText.Node;
        counter.KillTweens();
        CounterText.Text = Board.Number(Math.Max(count, 0));
        counter.LocalScale = Vector2.One;
    }
}
