using Lexmoor.Services;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Plays as a person would: finds words, draws when there is none, follows tutorials and answers dialogs.</summary>
internal sealed class Player(Flight flight)
{
    private const double SecondsPerLevel = 1500;
    private const double Glance = 0.4;
    private const int WordsConsidered = 300;
    private const int WasteCardsDug = 4;

    /// <summary>What a button that leads on may read, the likeliest first.</summary>
    private static readonly string[] WaysOn =
    [
        "#UseBooster",
        "#CloseOffer",
        "#Play",
        "Resume",
        "Collect",
        "Claim",
        "Continue",
        "Play",
        "Next",
        "Okay",
        "OK",
        "Got it",
        "Retry",
        "Let's Go!",
    ];

    private readonly Table _table = new(flight);
    private int _idleGlances;

    /// <summary>When set, every win that <see cref="PlayUntil"/> meets is tapped through, in at most this long.</summary>
    public static double? TapThroughLimit { get; set; }

    // The level whose win was tapped through last, so that the next look does not count it again.
    private static LxPuzzleResources? _tappedThrough;

    /// <summary>Plays the cheapest words, so that a bot wins.</summary>
    public bool PlaysToLose { get; init; }

    private static LxGameModel Model => Table.Model;

    public void PlayUntil(Func<bool> isDone)
    {
        // In scaled time, to which a wait for hearts adds next to nothing.
        var (level, deadline) = (GameFacts.Level, Time.Elapsed + SecondsPerLevel);
        while (!isDone())
        {
            if (GameFacts.Level != level)
                (level, deadline) = (GameFacts.Level, Time.Elapsed + SecondsPerLevel);
            if (Time.Elapsed > deadline)
                throw new PilotException($"stuck at level {level}, in {States.Describe()}");

            var state = States.Active;
            if (TapThroughLimit is { } limit && HasWonUntapped())
            {
                TapThroughWin(limit);
                continue;
            }
            Act();
            flight.TryWait(isDone, Glance);
            _idleGlances = States.Active == state ? _idleGlances + 1 : 0;
        }
    }

    private void Act()
    {
        if (GameFacts.StateMachine is not { Started: true })
            return;
        if (AdNetworkSdk.Shared.IsShowingFullScreen)
            TryTap("Continue");
        else if (LxApp.Instance.Tutorials is { CurrentStep: { } step } tutorials)
            FollowTutorial(tutorials, step);
        else if (Table.IsPlayersTurn)
            TakeTurn();
        else if (States.Active is LxStatePuzzlePvBLevelFailDialog)
            AnswerDefeat();
        else if (States.Active is not LxStatePuzzlePvBBotInput)
            AnswerScreen();
    }

    private void TakeTurn()
    {
        if (!Table.IsAtRest)
            return;
        if (Model.TileRack.IsValidWord)
            TryTap(Table.Control("submit").Node);
        else if (!Model.TileRack.IsEmpty)
            _table.TryTap(Model.TileRack.First(), Glance);
        else if (FindWord() is { } word)
            _ = word.All(tile => Table.IsPlayersTurn && _table.TryTap(tile, seconds: 2));
        else if (Model.Deck.HasDrawCards && Table.View.Deck.Node.ActiveSelf)
            _table.TryTap(Model.Deck.PeekDrawPile(), Glance);
        else
            RunOutOfCards();
    }

    private void RunOutOfCards()
    {
        var canPay = GameFacts.Coins >= Model.Deck.GetMoreCardsCost;
        var hasHammers = LxApp.Instance.PlayerData.Inventory.FreeRemoveCardTokens.CanAfford(
            Model.CardsRemainingToWinCount()
        );
        if (hasHammers && TryTap(Table.Control("remove").Node))
        {
            flight.Wait(1);
            if (
                Model.Tableau.Tiles.FirstOrDefault(tile => tile is { Available: true, IsFaceUpOnTableau: true }) is
                { } card
            )
                _table.TryTap(card, Glance);
        }
        else if (canPay && TryTap(Table.Control("more-cards").Node))
        {
            var offer = Table.View.Layers.Get<LxMoreCardsDialog>(UILayerableId.MoreCardsDialog);
            flight.TryWait(() => Model.Deck.HasDrawCards || TryTap(offer.BuyWithCoinsButton.Node), seconds: 3);
        }
        else if (TryTap(Table.Control("end-game").Node))
            flight.TryWait(() => TryTap("Quit"), seconds: 3);
    }

    /// <summary>The word that clears the most of the tableau, awkward letters above all; null when none clears any.</summary>
    private List<LxTileModel>? FindWord()
    {
        // Some last cards, such as a lone C, make no word with one waste card, however many are bought.
        var waste = Model.Deck.WastePile.Reverse().Take(Model.Deck.HasDrawCards ? 1 : WasteCardsDug).ToList();
        var found = Model.Analysis.FindAll(
            [.. Model.ShowBestWord.GetFindBestWordTiles(), .. waste.Skip(1)],
            prefix: null,
            VtWordPuzzleAnalysisSortType.BestScore,
            VtWordSearchType.Common
        );
        var words = (PlaysToLose ? found.Words.Reverse() : found.Words)
            .Take(WordsConsidered)
            .Select(word => found.TilesForWord(word))
            .Where(tiles => tiles.Count <= LxGameModel.MaxWordTileCount && Cleared(tiles) > 0 && IsInReach(tiles));
        return Model.PvBModeModel is null ? words.MaxBy(Cleared) : words.FirstOrDefault();

        bool IsInReach(List<LxTileModel> tiles) =>
            tiles.Where(waste.Contains).Index().All(taken => waste[taken.Index] == taken.Item);

        static int Cleared(List<LxTileModel> tiles) =>
            tiles
                .Where(tile => tile.HomeLocation == LxCardLocation.Tableau)
                .Sum(tile => 2 + Math.Max(0, tile.PointValue));
    }

    /// <summary>Does what the step shows: answers its dialog, taps where its hand points, or spells its word.</summary>
    private void FollowTutorial(LxTutorialManager tutorials, TutorialStepConfig step)
    {
        if (tutorials is { TutorialPopupShowing: true, View: { } view })
            _ = view.DialogButtons.Any(button => TryTap(button.Node));
        else if (tutorials.View?.TutorialArrow is { Node.ActiveSelf: true, Target: { } target })
            flight.Hand.Tap(TargetFollower.AreaOf(target).Center);
        else if (step.ForcedWord is { Length: > 0 } word && Table.IsPlayersTurn)
            ContinueWord(word);
        else if (step.ShowTutorialArrow is null)
            TapAnything();
    }

    private void ContinueWord(string word)
    {
        var rack = Model.TileRack;
        var spelled = rack.Sum(tile => tile.Letter.Length);
        var isOnTrack =
            spelled < word.Length
            && rack.Select((tile, i) => tile.IsWildCard || word[i] == char.ToUpperInvariant(tile.Letter[0]))
                .All(fits => fits);
        if ((isOnTrack ? Table.CardFor(word[spelled..]) : rack.FirstOrDefault()) is { } card)
            _table.TryTap(card, Glance);
    }

    /// <summary>A person who has run out of hearts comes back later.</summary>
    private void WaitForHearts()
    {
        if (LxApp.Instance.PlayerData is { Initialized: true, Inventory.Hearts: { VisualAmount: 0 } hearts })
            flight.SkipTime(hearts.SecondsTillFull);
    }

    private void AnswerDefeat()
    {
        if (GameFacts.Coins >= Model.PvBModeModel?.GetMoreTilesCoinsPrice() && TryTap("#MoreTiles"))
            return;
        if (TryTap("Exit"))
            flight.TryWait(() => TryTap("Quit"), seconds: 3);
    }

    private void AnswerScreen()
    {
        WaitForHearts();
        if (WaysOn.Any(TryTap) || (GameFacts.IsHome && TryTap($"Level {GameFacts.Level}")))
            return;

        // Screens that move on by themselves are given the time to.
        const int patientGlances = 20;
        if (_idleGlances < patientGlances || _idleGlances % 5 != 0)
            return;
        if (_idleGlances % 10 == 0)
            flight.Hand.Press(Key.Escape);
        else
            TapAnything();
    }

    private void TapAnything()
    {
        if (WaysOn.Any(TryTap))
            return;
        List<Vector2> points = [.. Sight.Look().Tappable.Select(target => target.Point)];
        if (LxStatePuzzleGroup.CurrentLevel is { GameModel.CardsDealt: true } && !Model.IsGameWon())
        {
            var cards = Table.Playable.Concat(Model.Deck.DrawPile.TakeLast(1));
            points.AddRange(cards.Select(Table.PointOn).OfType<Vector2>());
        }
        flight.Hand.Tap(points.Count > 0 ? points[flight.Random.Next(points.Count)] : Vector2.Zero);
    }

    /// <summary>
    /// From the winning word until home takes taps (or one of the owl's lessons begins there, or the next level), taps as an impatient player
    /// does, twice a second: a button that leads on, else the close button of a dialog that takes taps, else the middle
    /// of the screen; and follows any tutorial on the
    /// way. Fails when that took longer than the limit.
    /// </summary>
    public void TapThroughWin(double limit)
    {
        const double tapEvery = 0.5;
        const double look = 0.05;
        const double patience = 1.5;
        const double giveUp = 120;
        _tappedThrough = LxStatePuzzleGroup.CurrentLevel;
        // On the unscaled clock, which a hurried animation does not speed.
        var (started, won, lastTap, lessons) = (
            Time.UnscaledElapsed,
            _tappedThrough?.GameModel.LevelNum,
            double.NegativeInfinity,
            0.0
        );
        var screens = new List<(string Name, double Seconds)>();
        while (!HasReachedHome())
        {
            if (Time.UnscaledElapsed - started > giveUp)
                throw new PilotException($"no way home after {giveUp} s of taps, in {States.Describe()}");
            var name = States.Active?.GetType().Name ?? "none";
            if (screens.Count == 0 || screens[^1].Name != name)
                screens.Add((name, 0));
            var before = Time.UnscaledElapsed;
            var step = LxApp.Instance.Tutorials?.CurrentStep;
            if (Time.UnscaledElapsed - lastTap >= tapEvery)
            {
                lastTap = Time.UnscaledElapsed;
                if (step is not null)
                    FollowTutorial(LxApp.Instance.Tutorials!, step);
                else if (!WaysOn.Any(TryTap) && !TryTapClose())
                    // A question that no tap answers, such as whether the player enjoys the game, is closed.
                    TapOrClose(screens[^1].Seconds > patience);
            }
            flight.TryWait(HasReachedHome, look);
            var spent = Time.UnscaledElapsed - before;
            screens[^1] = (screens[^1].Name, screens[^1].Seconds + spent);
            // The owl's lessons on the way are read at the player's own pace, and are not the win's to answer for.
            if (step is not null)
                lessons += spent;
        }
        var took = Time.UnscaledElapsed - started - lessons;
        var line =
            $"level {won}: the win's screens took {took:0.0} s"
            + (lessons > 0 ? $" besides {lessons:0.0} s of lessons" : "")
            + ": "
            + string.Join(", ", screens.Select(screen => $"{screen.Name} {screen.Seconds:0.0}"));
        Console.WriteLine(line);
        if (took > limit)
            throw new PilotException(line);
    }

    // A dialog with no way on that takes taps is closed by its own close button, as one who wants to play on does.
    private bool TryTapClose() =>
        States.Active is ILxBackButtonConsumer { DefaultBackButton: { IsListening: true } close } && TryTap(close.Node);

    private void TapOrClose(bool close)
    {
        if (close)
            flight.Hand.Press(Key.Escape);
        else
            flight.Hand.Tap(Screen.Rect.Center);
    }

    // Home takes taps, or one of the owl's lessons has begun there, or the win led straight to the next level.
    private static bool HasReachedHome() =>
        States.Active
            is LxStateHomeUserInput
                or LxStateTutorialHomeInputCheck
                or LxStatePreGameDialog
                or LxStatePuzzlePreGameDialog
        || GameFacts.StateMachine?.GameState is LxStateTutorialHomeCheck
        || (Table.IsPlayersTurn && !ReferenceEquals(LxStatePuzzleGroup.CurrentLevel, _tappedThrough));

    private static bool HasWonUntapped() =>
        LxStatePuzzleGroup.CurrentLevel is { } level
        && !ReferenceEquals(level, _tappedThrough)
        && level.GameModel.IsGameWon()
        && States.Active is LxStatePuzzleGroup;

    private bool TryTap(string query) => TryTap(Sight.Look().Find(query).FirstOrDefault(IsButton));

    private bool TryTap(Node node) => node.ActiveInHierarchy && TryTap(Sight.Look().Target(node));

    private bool TryTap(Target? target)
    {
        if (target is not { Obstacle: null })
            return false;
        flight.Hand.Tap(target.Point);
        return true;
    }

    private static bool IsButton(Target target) =>
        target.Obstacle is null && target.Node.GetInParents<Button>() is not null;
}
