/*
 * Checks the rules of a single level by building small boards, playing words on them and reading
 * the state of the GameSim. SimFixture makes the level, either from a Row of letters or from
 * tuples giving x, y, layer, letter, tile type and the type's argument, where a higher layer
 * covers a lower one. Play moves cards to the rack and TrySubmitCurrentMadeWord turns the rack
 * into a scored word, which is when bombs, keys and goals are settled. Effects outside the level,
 * such as lives spent and wild tokens returned, are recorded by the fixture. Features, special
 * tiles and lost words are set on the fixture before the level is made.
 */
using static LexmoorPrototype.Tests.SimFixture;
using Goal = LexmoorSolitaire.LxLevelGoalType;
using Tile = LexmoorSolitaire.LxTileType;

namespace LexmoorPrototype.Tests;

public sealed class GameSimTests
{
    private readonly SimFixture _world = new();

    /// <summary>
    /// The limit lies between 0.98 and 0.99, a little under a full card, so neighbours one apart do
    /// not cover each other. Both distances must be below it, and the sign does not matter, as the
    /// -0.5 row shows.
    /// </summary>
    [Theory]
    [InlineData(0.98f, 0.98f, true)]
    [InlineData(0.99f, 0f, false)]
    [InlineData(0f, 0.99f, false)]
    [InlineData(-0.5f, 0.5f, true)]
    public void Cards_overlap_when_closer_than_a_card_in_both_directions(float dx, float dy, bool overlap)
    {
        var sim = _world.Level(
            [Goal.clear_board],
            [(0, 0, 0, "A", Tile.none, null), (dx, dy, 1, "T", Tile.none, null)]
        );
        Assert.Equal(overlap, GameSim.CardsOverlap(sim.Cards[0], sim.Cards[1]));
        // Overlap matters through the layers: the card on layer 0 starts face down exactly when
        // the one on layer 1 overlaps it.
        Assert.Equal(overlap ? GameSimCardState.Unrevealed : GameSimCardState.Revealed, sim.Cards[0].State);
    }

    [Fact]
    public void A_card_under_two_others_turns_over_when_both_are_gone_and_back_when_one_returns()
    {
        // A at 0.5 lies half under C at 0 and half under T at 1. C and T are a full card apart, so
        // both can be played from the start.
        var sim = _world.Level(
            [Goal.clear_board],
            [(0.5f, 0, 0, "A", Tile.none, null), (0, 0, 1, "C", Tile.none, null), (1, 0, 1, "T", Tile.none, null)]
        );
        var covered = sim.Cards[0];
        Play(sim, "C");
        Assert.Equal(GameSimCardState.Unrevealed, covered.State);
        Play(sim, "T");
        Assert.Equal(GameSimCardState.Revealed, covered.State);
        // One card goes back from the rack to the board, and since either would cover half of A, A
        // has to turn face down again.
        sim.RemoveFromTileRack(1);
        Assert.Equal(GameSimCardState.Unrevealed, covered.State);
    }

    [Fact]
    public void A_card_taken_away_stays_gone_when_the_card_above_it_is_put_back_and_the_board_can_still_be_cleared()
    {
        var sim = _world.Level(
            [Goal.clear_board],
            [(0, 0, 0, "T", Tile.none, null), (0, 0, 1, "Z", Tile.none, null), (0, 0, 2, "A", Tile.none, null)]
        );
        var (bottom, middle) = (sim.Cards[0], sim.Cards[1]);
        Play(sim, "A");
        // Z is taken away without being played, so it never reaches the rack. T turns up because A
        // is on the rack at that moment.
        middle.RemoveCard();
        Assert.Equal(GameSimCardState.Revealed, bottom.State);
        sim.RemoveFromTileRack(1);
        // Putting A back recomputes what is covered. The removed Z must not be revived by that,
        // though it lies between the two, and T is covered again by A alone.
        Assert.Equal((GameSimCardState.Removed, CardLocation.Removed), (middle.State, middle.CurrentLocation));
        Assert.Equal(GameSimCardState.Unrevealed, bottom.State);
        Play(sim, "AT");
        Assert.True(sim.TrySubmitCurrentMadeWord());
        // Clearing counts the removed card as gone: playing A and T is enough although Z was never
        // used.
        Assert.Equal(GameSimState.GameOverWin, sim.State);
    }

    /// <summary>
    /// Without letter scores each letter is worth 10, so CAT gives 2 × 30 = 60. With the feature
    /// on, the tiles' own scores add up to 24 and give 48.
    /// </summary>
    [Theory]
    [InlineData(false, 60)]
    [InlineData(true, 48)]
    public void A_three_card_word_scores_its_letters_twice(bool letterScores, int points)
    {
        if (letterScores)
            _world.Features.Add(GameFeature.CardsHaveScores);
        // The Z keeps the level from ending, so no bonus for a finished level mixes with the
        // word's points, and 1000 puts the star out of reach.
        var sim = _world.Level([Goal.clear_board], Row("CATZ"), stars: [1000]);
        Play(sim, "CAT");
        Assert.True(sim.CurrentTileRackWordIsValid);
        Assert.True(sim.TrySubmitCurrentMadeWord());
        Assert.Equal(points, sim.CurrentLevelScore);
        Assert.Equal([new WordSubmission("CAT", points)], sim.WordsMade);
        Assert.Equal("", sim.CurrentlyFormedWord);
        // The rack is empty after a successful submit, so a second one is refused and cannot score
        // the word twice.
        Assert.False(sim.TrySubmitCurrentMadeWord());
    }

    [Fact]
    public void Clearing_the_board_wins_and_pays_for_draw_cards_never_drawn()
    {
        var sim = _world.Level([Goal.clear_board], Row("CAT"), hand: ["Z", "Q"], stars: [1000]);
        Play(sim, "CAT");
        sim.TrySubmitCurrentMadeWord();
        Assert.Equal(GameSimState.GameOverWin, sim.State);
        // The word gives 60 and each of the two cards still in the draw pile adds
        // PointsForUnusedDrawCard. A drawn card would not be paid for.
        Assert.Equal(60 + 2 * GameSim.PointsForUnusedDrawCard, sim.CurrentLevelScore);
        Assert.Equal(GameSim.CompletionGoldNormal, sim.GetCoinsEarned());
    }

    [Fact]
    public void A_bomb_counts_down_while_face_up_and_two_bursting_at_once_lose_one_heart()
    {
        // Both bombs lie uncovered from the start with a count of 1, so they count together: the
        // level survives the first word and both burst on the second.
        var sim = _world.Level(
            [Goal.clear_board],
            [.. Row("CATAT"), (20, 0, 0, "Z", Tile.bomb, "1"), (22, 0, 0, "Z", Tile.bomb, "1")]
        );
        var explosions = 0;
        sim.OnBombExplodingEvent.Add(_ => explosions++);
        Play(sim, "CAT");
        sim.TrySubmitCurrentMadeWord();
        Assert.Equal(GameSimState.Playing, sim.State);
        Play(sim, "AT");
        sim.TrySubmitCurrentMadeWord();
        Assert.Equal(2, explosions);
        Assert.Equal(GameSimState.GameOverFailure, sim.State);
        // Two explosions are reported, but they end the level once, so a single life is spent.
        Assert.Equal(1, _world.LivesSpent);
    }

    [Theory]
    [InlineData(Goal.earn_one_star, 1)]
    [InlineData(Goal.earn_two_stars, 2)]
    [InlineData(Goal.earn_three_stars, 3)]
    public void A_star_goal_needs_its_stars(Goal goal, int stars)
    {
        // CAT scores 60, so each word reaches exactly the next threshold: 60, 120, 180. A score
        // equal to the threshold earns the star.
        var sim = _world.Level([goal], Row("CATCATCAT"), stars: [60, 120, 180]);
        Assert.Equal(GameSimState.Playing, sim.State);
        Assert.Equal(stars, sim.Goals.GoalPointsRequired(GoalItemType.Stars));
        for (var word = 1; word <= stars; word++)
        {
            // Checked before every word, so a goal met one star too early fails here and not just
            // at the end.
            Assert.Equal(GameSimState.Playing, sim.State);
            Play(sim, "CAT");
            sim.TrySubmitCurrentMadeWord();
        }
        Assert.Equal(GameSimState.GameOverWin, sim.State);
    }

    [Fact]
    public void Once_won_a_level_stays_won_when_the_player_gives_up()
    {
        var sim = _world.Level([Goal.clear_board], Row("AT"));
        sim.GrantWildCardPower();
        Play(sim, "AT");
        sim.TrySubmitCurrentMadeWord();
        // The wild card was never played, and winning has already returned it. Giving up and
        // restarting afterwards must neither return it again nor cost a life.
        Assert.Equal(1, _world.WildTokensAdded);
        sim.GiveUp();
        sim.OnLevelRestarted();
        Assert.Equal(GameSimState.GameOverWin, sim.State);
        Assert.Equal(0, _world.LivesSpent);
        Assert.Equal(1, _world.WildTokensAdded);
    }

    [Fact]
    public void Held_wild_cards_go_back_as_one_grant_for_the_pile_and_one_for_each_on_the_rack()
    {
        var sim = _world.Level([Goal.clear_board], Row("CAT"));
        // Four are granted and two played: the two left in the pile return as one grant of 2,
        // followed by a grant of 1 for each card on the rack.
        for (var i = 0; i < 4; i++)
            sim.GrantWildCardPower();
        sim.PlayCardFromWildPile();
        sim.PlayCardFromWildPile();
        sim.GiveUp();
        Assert.Equal([2, 1, 1], _world.WildTokenGrants);
    }

    [Fact]
    public void A_held_wild_card_is_refunded_once_though_the_loss_is_followed_by_a_restart()
    {
        var sim = _world.Level([Goal.clear_board], Row("CAT"));
        sim.GrantWildCardPower();
        sim.GrantWildCardPower();
        sim.PlayCardFromWildPile();
        // Giving up returns both cards, one from the pile and one from the rack. The restart
        // passes through the same ending, and a second refund would make the total 4.
        sim.GiveUp();
        sim.OnLevelRestarted();
        Assert.Equal(2, _world.WildTokensAdded);
    }

    [Fact]
    public void A_wild_card_makes_the_first_word_it_can()
    {
        var sim = _world.Level([Goal.clear_board], Row("CT"));
        sim.GrantWildCardPower();
        // The wild card is played between C and T, so its letter depends on a card that comes
        // after it and is settled again as the rack grows.
        Play(sim, "C");
        sim.PlayCardFromWildPile();
        Play(sim, "T");
        Assert.Equal("CAT", sim.CurrentlyFormedWord);
        // The formed word reads as plain letters, so this flag is what still tells that a wild
        // card is part of it.
        Assert.True(sim.CurrentlyFormedWordContainsWildCards);
    }

    /// <summary>
    /// The letters within a row differ, so an unchanged letter means a card kept its own. A plain
    /// random shuffle would not do: of the six orders of ABC, just two move every card.
    /// </summary>
    [Theory]
    [InlineData("AB")]
    [InlineData("ABC")]
    [InlineData("ABCDE")]
    public void A_shuffle_gives_every_card_another_cards_contents(string letters)
    {
        var sim = _world.Level([Goal.clear_board], Row(letters));
        var before = sim.Cards.Select(card => card.Letter).ToList();
        sim.GrantShuffleCardsPower();
        var after = sim.Cards.Select(card => card.Letter).ToList();
        Assert.All(before.Zip(after), pair => Assert.NotEqual(pair.First, pair.Second));
        // Comparing the sorted letters shows that contents were exchanged and none lost or
        // doubled.
        Assert.Equal(before.Order(), after.Order());
    }

    [Fact]
    public void Removing_an_enchanted_card_takes_its_copies_off_the_rack()
    {
        var sim = _world.Level([Goal.clear_board], [.. Row("CT"), (10, 0, 0, "A", Tile.enchanted, "2")]);
        var enchanted = sim.Cards.Single(card => card.TileType == Tile.enchanted);
        Play(sim, "C");
        // Using the enchanted card puts a copy on the rack and spends one of its two tokens; the
        // card itself stays on the board.
        enchanted.OnSpecialCardUsed();
        Play(sim, "T");
        Assert.Equal("CAT", sim.CurrentlyFormedWord);
        Assert.Equal(1, enchanted.EnchantedTokens);
        enchanted.RemoveCard();
        Assert.Equal("CT", sim.CurrentlyFormedWord);
        Assert.Equal(2, sim.NumCardsInTileRack);
        // The copy stood between C and T, so the cards left must be renumbered without a gap, or
        // later positions on the rack would be wrong.
        Assert.Equal([0, 1], sim.TileRack.Select(card => card.PileIndex));
    }

    [Fact]
    public void Only_a_copy_returned_to_the_board_tells_of_its_token_coming_back()
    {
        var sim = _world.Level([Goal.clear_board], [(0, 0, 0, "A", Tile.enchanted, "1")]);
        var enchanted = sim.Cards[0];
        var told = 0;
        enchanted.RegisterOnEnchantedTokensUpdated(_ => told++);
        enchanted.OnSpecialCardUsed();
        // Spending the token does not call the listener, nor did registering it; the call comes
        // when the copy goes back and the token returns.
        Assert.Equal((0, 0), (enchanted.EnchantedTokens, told));
        sim.RemoveFromTileRack(1);
        Assert.Equal((1, 1), (enchanted.EnchantedTokens, told));
    }

    [Fact]
    public void A_key_opens_the_highest_lock_when_none_is_face_up()
    {
        // The lock O lies under Q and is face down, so no lock is face up when the key is used. A
        // on layer 1 is the key, and submitting AT is what spends it.
        var sim = _world.Level(
            [Goal.clear_board],
            [
                (0, 0, 1, "A", Tile.key, null),
                (2, 0, 0, "T", Tile.none, null),
                (10, 0, 0, "Z", Tile.none, null),
                (10, 0, 1, "O", Tile.keylock, null),
                (10, 0, 2, "Q", Tile.none, null),
            ]
        );
        // ToList fixes the set of locks before the word is made. A query left unevaluated would
        // look for locked cards afterwards and find none.
        var locks = sim.Cards.Where(card => card.LockedCard).ToList();
        Play(sim, "AT");
        sim.TrySubmitCurrentMadeWord();
        Assert.False(locks.Single().LockedCard);
        Assert.Equal(1, sim.NumKeysUsed);
    }

    [Fact]
    public async Task The_hint_lets_a_covering_card_lead_the_card_it_uncovered()
    {
        var sim = _world.Level([Goal.clear_board], [(0, 0, 0, "A", Tile.none, null), (0, 0, 1, "T", Tile.none, null)]);
        Play(sim, "T");
        // T had to leave the board before A could be used, so T must come first and AT is not
        // offered, even though both cards are now available.
        Assert.Equal("TA", await sim.FindHintWord(CancellationToken.None, false));
    }

    /// <summary>
    /// A word is viable when the covering letter comes before the covered one: T over E allows te
    /// and not et. A word that does not use the covered card at all, such as unit with Qu covered,
    /// is not restricted.
    /// </summary>
    [Theory]
    [InlineData("T", "E", "et", false)]
    [InlineData("T", "E", "te", true)]
    [InlineData("T", "Qu", "quit", false)]
    [InlineData("T", "Qu", "tqu", true)]
    [InlineData("T", "Qu", "unit", true)]
    // A covering card clears a character only when that character is its whole letter: a covering "Qu" gives no "u".
    [InlineData("Qu", "U", "quit", false)]
    public void The_hint_filter_holds_a_two_character_letter_to_the_cover_order_like_any_other(
        string covering,
        string covered,
        string word,
        bool viable
    )
    {
        // The two-character tile has to be known to the fixture before a level uses it as one
        // card.
        _world.Tiles["Qu"] = new LxLetterTileInfo { Letters = "Qu", Score = 10 };
        var sim = _world.Level(
            [Goal.clear_board],
            [(0, 0, 0, covered, Tile.none, null), (0, 0, 1, covering, Tile.none, null)]
        );
        sim.PlayCardFromTableau(sim.Cards.Single(card => card.Letter == covering));
        var filter = new WordSearchOrderingConstraintSolver();
        filter.AddGameCards(sim.Cards);
        // The count of 1 shows that the cover order is still held after the covering card has
        // moved to the rack. Words are given in lower case and still match the capital letters of
        // the cards.
        Assert.Equal((1, viable), (filter.Count, filter.ViableWord(word)));
    }

    [Fact]
    public async Task A_lone_card_and_a_cancelled_search_give_no_hint()
    {
        var sim = _world.Level([Goal.clear_board], Row("A"));
        Assert.Null(await sim.FindHintWord(CancellationToken.None, false));
        var two = _world.Level([Goal.clear_board], Row("TA"));
        // A token cancelled beforehand gives null instead of an exception, and the same level can
        // be searched normally right after it.
        Assert.Null(await two.FindHintWord(new CancellationToken(true), false));
        Assert.Equal("TA", await two.FindHintWord(CancellationToken.None, false));
    }

    [Fact]
    public void Bought_cards_arrive_only_when_the_draw_pile_is_empty_and_are_drawn_last_made_first()
    {
        var sim = _world.Level([Goal.clear_board], Row("CAT"), hand: ["E"]);
        sim.GetMoreCards();
        // The request is ignored while one card is left, so the count stays at 1; once that card
        // is drawn the same call fills the pile.
        Assert.Equal(1, sim.DrawCardsLeft);
        sim.DrawCard();
        sim.GetMoreCards();
        Assert.Equal(GameSim.kGetMoreCardsAmount, sim.DrawCardsLeft);
        Assert.All(sim.DrawPile, card => Assert.Equal(GameSimCardState.HandUndrawn, card.State));
        // Taken before the draw, since drawing removes the card at the end of the pile and the
        // index would then point to another one.
        var last = sim.DrawPile[^1];
        sim.DrawCard();
        Assert.Equal(GameSimCardState.HandDrawn, last.State);
        Assert.False(last.IsRandomLetter);
    }

    [Fact]
    public void A_lost_word_is_recorded_once_though_spelled_twice()
    {
        // The lost word is stored in lower case and found by the capital letters played.
        _world.LostWords["at"] = "lb_animals";
        var sim = _world.Level([Goal.clear_board], Row("ATATZ"));
        var news = new List<bool>();
        sim.OnWordMadeEvent.Add(made => news.Add(made.IsNew));
        Play(sim, "AT");
        sim.TrySubmitCurrentMadeWord();
        Play(sim, "AT");
        sim.TrySubmitCurrentMadeWord();
        // Both submissions are reported as made, and IsNew tells them apart. The Z keeps the level
        // open for the second one.
        Assert.Equal([true, false], news);
        Assert.Single(sim.RecoveredWords);
    }

    [Fact]
    public void The_clock_lags_a_tick_and_a_time_goal_is_met_only_in_time()
    {
        var sim = _world.Level([Goal.clear_board, Goal.secs_to_clear], Row("CATZ"), goalsArg: 2);
        sim.TickTimeElapsed(1.5f);
        // The clock shows the time before the latest tick: 0 after the first 1.5 seconds, and 1
        // when 2.5 have passed.
        Assert.Equal(0, sim.TimeElapsedInt);
        sim.TickTimeElapsed(1f);
        Assert.Equal(1, sim.TimeElapsedInt);
        // The limit is 2 seconds and is held against the lagging clock: 2.5 seconds have really
        // passed, but the clock stands at 1.5, so the goal is still met. The next tick brings it
        // to 2.5 and the goal is lost.
        Assert.True(sim.Goals.SecondaryGoalMet());
        sim.TickTimeElapsed(1f);
        Assert.False(sim.Goals.SecondaryGoalMet());
    }
}
