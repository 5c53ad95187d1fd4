/*
 * Boots the engine, opens a level, acts on it and checks what the board shows at set moments of
 * simulated time. Most tests go through Play, which hands back the board once the deal is over.
 * They then act through the board, its sim or the input queue, let time pass with Host.Run or
 * Host.Step, and read tiles, texts and screens. Features that level set-up reads must be granted
 * before Play or before a restart. The waits are tuned to animation lengths, so a change of timing
 * on the board can break a test whose rule still holds.
 */
namespace LexmoorPrototype.Tests;

/// <summary>What the board shows as a level plays out: bomb counts, a spinning letter and the cash-in at a win.</summary>
public sealed class BoardTests : SaveTest
{
    /// <summary>
    /// Set by Play, or by the two tests that boot for themselves because they need to look during
    /// the deal or change the level first. It stays null in the tests that use a bare tile.
    /// </summary>
    private Engine _engine = null!;

    /// <summary>
    /// Opens a level and returns its board with the deal finished. Goals, when given, replace the
    /// level's own, with 2 as their argument, so a goal of three-letter words starts by reading
    /// "2". The reward screens are switched on here, so a test that wants them off must remove them
    /// after this call.
    /// </summary>
    private GameBoard Play(int level, LxLevelGoalType[]? goals = null)
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        // As the welcome does, with the reward screens.
        Player.Metagame.EnableFeature(GameFeature.PostWinPopup);
        _engine = Boot();
        if (goals is not null)
            (
                _engine.LevelManager.LevelProgressionInfo.Levels[level].Goals,
                _engine.LevelManager.LevelProgressionInfo.Levels[level].GoalsArg1
            ) = (goals, 2);
        // The swapped goals have to be in the level's entry by now, since this transition is what
        // starts the level.
        _engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(level));
        // Two seconds outlast the deal, so callers get cards at rest and a running level clock.
        Host.Run(2);
        return _engine.LevelManager.GameBoard!;
    }

    /// <summary>
    /// Puts the word on the rack straight through the sim, then submits it through the board. Only
    /// a tenth of a second passes, so on return the cards are still leaving the rack, and a caller
    /// that needs them landed must wait longer.
    /// </summary>
    private void Spell(GameBoard board, string word)
    {
        SimFixture.Play(board.Sim!, word);
        board.OnSubmitPressed();
        Host.Run(0.1);
    }

    /// <summary>
    /// The sim counts the unused draw card into its score at once, while the bar waits for the card
    /// to land. Counting the tenth of a second in Spell, the checks fall about 0.7 s after the
    /// submit (card still flying), 1.3 s (bar full) and 1.9 s (victory open).
    /// </summary>
    [Fact]
    public void Draw_cards_left_at_a_win_count_into_the_score_bar_as_they_land_before_the_victory_opens()
    {
        var board = Play(0);
        var sim = board.Sim!;
        // The deal turned one of the two draw cards over; the other is left.
        Assert.Equal(1, sim.DrawCardsLeft);
        Spell(board, "CAT");
        Host.Run(1);
        // The second's wait lets the first word's points reach the bar, which makes this reading a
        // firm lower bound for the check during the cash-in.
        var beforeLastWord = board.ScoreProgressBar.CurrentScore;
        Spell(board, "DOG");
        var score = sim.CurrentLevelScore;
        Assert.True(sim.PlayerWon);

        // The bar stops short of the points of the card still on its way.
        Host.Run(0.6);
        // The upper bound is the final score less one unused card's points, so the bar may still
        // be climbing with the last word but must not have counted the card yet.
        Assert.InRange(board.ScoreProgressBar.CurrentScore, beforeLastWord, score - GameSim.PointsForUnusedDrawCard);
        Assert.Equal("Game", _engine.UIManager.CurrentStateId);
        Host.Run(0.6);
        Assert.Equal(score, board.ScoreProgressBar.CurrentScore);
        Assert.Equal("+5", board.CashInBonusText);
        Host.Run(0.6);
        Assert.Equal("Victory", _engine.UIManager.CurrentStateId);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void Without_the_reward_screens_a_win_is_recorded_and_the_next_level_starts_by_itself()
    {
        var board = Play(0);
        // This has to follow Play, which switches the feature on.
        Player.Metagame.RemoveFeatureEnabled(GameFeature.PostWinPopup);
        var coins = Player.Inventory.Coins.Current;
        Spell(board, "CAT");
        Spell(board, "DOG");
        // Read while the won level is still the current one, because the next level starts by
        // itself further down.
        var earned = board.Sim!.GetCoinsEarned();
        Host.Run(2);
        // About 2.1 s after the winning word the won level is still up; by 4.1 s the next has
        // replaced it without any press.
        Assert.Equal(0, board.Sim.CurrentLevelNumber);

        Host.Run(2);
        Assert.Equal(1, board.Sim.CurrentLevelNumber);
        Assert.Equal("Game", _engine.UIManager.CurrentStateId);
        Assert.Equal(coins + earned, Player.Inventory.Coins.Current);
        // Nothing may be left waiting to be shown: with no reward screen, the coins must be fully
        // paid in by the time the next level is up.
        Assert.Equal(0, Player.Inventory.Coins.VisuallyPending);
        Assert.Equal(1, Player.MainPath.UnlockedLevelIndex);
    }

    [Fact]
    public void Each_card_that_reaches_the_cards_goal_adds_to_its_pile_which_a_new_level_empties()
    {
        var board = Play(0);
        var pile = board.GoalsUI.CardGoal;
        Assert.True(pile.Node.ActiveInHierarchy);
        Assert.Equal(0, pile.VisibleCards);

        Spell(board, "CAT");
        Host.Run(1.5);
        // The three cards of CAT have landed, one added to the pile for each. The next check
        // counts the active card nodes too, so that the number and what is seen agree.
        Assert.Equal(3, pile.VisibleCards);
        Assert.Equal(3, pile.Cards.Count(card => card.Node.ActiveSelf));

        _engine.LevelManager.RestartCurrentLevel(true);
        // No time runs after the restart, so the pile must be emptied by the set-up itself and not
        // by a later animation.
        Assert.Equal(0, pile.VisibleCards);
    }

    /// <summary>
    /// The two waits catch different moments. With 0.0 only Spell's 0.1 s has passed, so one card
    /// has left and two still wait on the rack. With 0.4 it is 0.5 s, past the departures at 0, 0.2
    /// and 0.4 s, so the whole word is on its way.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.4)]
    public void A_level_restarted_while_a_words_cards_leave_the_rack_keeps_none_of_them(double after)
    {
        var board = Play(0);
        Spell(board, "CAT");
        // The word's last card leaves at once and the others after it, a fifth of a second apart.
        if (after > 0)
            Host.Run(after);
        _engine.LevelManager.RestartCurrentLevel(true);
        // Long enough for the new deal to end and for a leftover flight of the old word to land
        // and do its harm, if one had survived the restart.
        Host.Run(2.5);

        // A card left over from the old level would still hang under the playable root without
        // being in the new level's list of tiles.
        Assert.All(board.PlayableRoot.Children, node => Assert.Contains(node.Get<GameTile>(), board.AllTiles));
        Assert.Equal(0, board.Sim!.NumCardsInTileRack);
        Assert.Equal(0, board.GoalsUI.CardGoal.VisibleCards);
        Assert.Equal(GoalItemType.Cards, board.GoalsUI.Goals[0].GoalItemType);
        Assert.Equal(board.Sim.Goals.CurrentGoalPoints(GoalItemType.Cards), board.GoalsUI.Goals[0].GoalPoints);
        Assert.Equal([], Errors);
    }

    /// <summary>
    /// The cooldown is a question for the caller: CanDrawCard answers it for taps, while DrawCard
    /// itself draws regardless. Two calls in the same frame therefore add two cards to the hand.
    /// </summary>
    [Fact]
    public void A_draw_of_the_board_itself_within_the_cooldown_still_draws_while_a_tap_waits_for_it()
    {
        var board = Play(10);
        Host.Run(0.5);
        var drawn = board.Sim!.Hand.Count;
        board.DrawCard();
        Assert.False(board.CanDrawCard());
        // A submit draws for the player at once, whatever the cooldown.
        board.DrawCard();
        Assert.Equal(drawn + 2, board.Sim.Hand.Count);
        // Counted from the second draw, 0.3 s is enough for the cooldown to run out.
        Host.Run(0.3);
        Assert.True(board.CanDrawCard());
    }

    [Fact]
    public void Each_drawn_card_keeps_its_own_place_on_the_waste_pile_the_last_drawn_on_top()
    {
        var board = Play(10);
        // Three draws on top of the card the deal turned over make four, with pile indexes 0 to 3.
        // That stays within the five separate places of the waste pile; with six cards the last
        // two would share a place and the check for distinct positions would fail.
        for (var draw = 0; draw < 3; draw++)
        {
            Host.Run(0.5);
            board.DrawCard();
        }
        Host.Run(1);

        var waste = board
            .AllTiles.Where(tile => tile.Card!.CurrentLocation == CardLocation.WastePile)
            .OrderBy(tile => tile.Card!.PileIndex)
            .ToList();
        Assert.Equal(4, waste.Count);
        foreach (var tile in waste)
            Assert.Equal(
                GameBoard.GetCardsPileLocation(CardLocation.WastePile, tile.Card!.PileIndex),
                tile.Node.AnchoredPosition
            );
        Assert.Equal(4, waste.Select(tile => tile.Node.AnchoredPosition).Distinct().Count());
        // The list is in order of pile index, so sorting by sibling index must change nothing.
        // Later siblings are drawn over earlier ones, which puts the last drawn card on top.
        Assert.Equal(waste.OrderBy(tile => tile.Node.SiblingIndex), waste);
    }

    /// <summary>
    /// The offer comes up in both cases, since the sim runs out of cards either way. Only the coins
    /// depend on the draw pile being visible.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_coins_show_while_the_offer_of_more_cards_is_on_screen_and_not_over_a_hidden_draw_pile(
        bool drawPile,
        bool shown
    )
    {
        // Granted before Play, because the pile's visibility is settled when the level is set up.
        if (drawPile)
            Player.Metagame.EnableFeature(GameFeature.DrawPile);
        var board = Play(0);
        var sim = board.Sim!;
        Assert.False(board.CoinsShown);
        // Level 0 has one card left to draw.
        board.DrawCard();
        // The sim is out of cards at once, but the offer waits for the card to land, so the two
        // must not be read as the same moment.
        Assert.False(sim.HasDrawCards);
        // Not while the last card is still on its way to the waste pile, but once it has landed.
        Assert.False(board.DrawMoreCards.Showing);
        Host.Run(0.5);

        Assert.True(board.DrawMoreCards.Showing);
        Assert.Equal(drawPile, board.DrawPile.ActiveInHierarchy);
        Assert.Equal(shown, board.CoinsShown);
        // A new level deals a full pile: the offer goes, and the coins with it.
        _engine.LevelManager.RestartCurrentLevel(true);
        Assert.False(board.CoinsShown);
    }

    /// <summary>
    /// Follows one tile through the deal, the uncovering, the rack and the way back, checking its
    /// angle at each stop. The tilt belongs to a card moving to or lying covered on the tableau:
    /// turning over in place and going to the rack both bring it to 0, and the return brings the 12
    /// back.
    /// </summary>
    [Fact]
    public void A_card_keeps_its_layout_tilt_as_it_is_dealt_and_back_on_the_tableau_but_not_on_the_rack_nor_once_uncovered()
    {
        var board = Play(4);
        var place = board.Sim!.Cards.First(card => card is { InTableau: true, Revealed: false }).Config;
        // The angle is written into the layout entry, not onto the tile, so it only takes effect
        // when the restart deals the level again. The entry is also how the tile is found
        // afterwards, since the restart makes new cards for the same entries.
        place.Angle = 12;
        _engine.LevelManager.RestartCurrentLevel(true);
        Host.Run(0.05);
        var sim = board.Sim!;
        var tile = board.AllTiles.Single(tile => tile.Card!.Config == place);
        Assert.True(tile.Moving);
        Assert.Equal(12, tile.FaceAngle);
        Host.Run(2);
        Assert.Equal(12, tile.FaceAngle);

        // Uncovered, it turns over where it lies and comes up square.
        while (!tile.Card!.Revealed)
            sim.PlayCardFromTableau(
                sim.Cards.First(card => card is { Revealed: true, InTableau: true, LockedCard: false })
            );
        Host.Run(0.5);
        Assert.Equal(0, tile.FaceAngle);
        sim.PlayCardFromTableau(tile.Card);
        Host.Run(0.5);
        Assert.Equal(CardLocation.TileRack, tile.PostAnimationLocation);
        Assert.Equal(0, tile.FaceAngle);
        // The tilted card was the last one played, so taking one card off the rack takes this one.
        sim.RemoveFromTileRack(1);
        Host.Run(0.5);
        Assert.Equal(CardLocation.Tableau, tile.PostAnimationLocation);
        Assert.Equal(12, tile.FaceAngle);
    }

    /// <summary>
    /// The press is aimed at the middle of the pile while the card is still flying there, so it has
    /// to be the pile that takes the tap and not the card under the pointer.
    /// </summary>
    [Fact]
    public void A_press_on_the_waste_pile_plays_the_card_just_drawn_while_it_is_still_on_its_way()
    {
        Player.Metagame.EnableFeature(GameFeature.DrawPile);
        var board = Play(0);
        var sim = board.Sim!;
        // Empties the hand by playing the card the deal turned over. The next draw is then the
        // hand's only card, and the rack already holds one, which is why the count below is 2.
        board.PlayHandCard();
        Host.Run(0.5);
        Assert.Empty(sim.Hand);
        var heard = Listen();

        board.DrawCard();
        var drawn = sim.Hand.Single();
        // The frame and the layout flush bring the pile's world rectangle up to date before its
        // centre is read.
        Host.Step();
        LayoutSystem.Flush();
        var pile = board.Node.Find("WastePile")!.WorldRect.Center;
        // Press and release get a frame each, so that the input system sees them as two events.
        InputQueue.PointerDown(pile);
        Host.Step();
        InputQueue.PointerUp(pile);
        Host.Step();

        Assert.Equal(CardLocation.TileRack, drawn.CurrentLocation);
        Assert.Equal(2, sim.NumCardsInTileRack);
        Assert.Equal([LxSoundId.DrawCard, LxSoundId.TileClicked], heard);
    }

    [Fact]
    public void A_valid_word_left_on_the_rack_at_the_end_shows_its_points_but_can_no_longer_be_submitted()
    {
        Player.Metagame.EnableFeature(GameFeature.Scoring);
        var board = Play(0);
        var sim = board.Sim!;
        SimFixture.Play(sim, "CAT");
        Host.Run(0.5);
        var points = sim.CalculatePointsForWordInTileRack();

        // Ends the level directly, with a valid word still on the rack. The rack and the HUD are
        // then refreshed by hand so that they read the new state.
        sim.SetGameState(GameSimState.GameOverFailure, "test");
        board.UpdateTileRack(true);
        board.RefreshHud();
        Assert.Equal($"{points} <size=30>pts</size>", board.SubmitText.Text);
        Assert.False(board.SubmitButton.Interactable);
        // The put-back button still takes a press after the end, but the press moves nothing: the
        // three cards of CAT stay on the rack.
        Assert.True(board.PutBackButton.Interactable);
        board.OnPutBackPressed();
        Assert.Equal(3, sim.NumCardsInTileRack);
    }

    /// <summary>
    /// The count goes from "1" to "!" with the first word, and the second word loses the level. The
    /// loss screen has to be up within the tenth of a second that Spell runs.
    /// </summary>
    [Fact]
    public void A_bomb_reads_its_count_after_each_word_an_exclamation_mark_once_it_has_run_out_and_then_loses_at_once()
    {
        var board = Play(1);
        var bomb = board.AllTiles.Single(tile => tile.Card!.TileType == LxTileType.bomb);
        Assert.Equal("1", bomb.BombCounterShown);
        Spell(board, "RUN");
        Assert.Equal("!", bomb.BombCounterShown);

        // The bomb goes off with the next word, and the loss screen follows at once.
        Spell(board, "SAY");
        Assert.Equal("Loss", _engine.UIManager.CurrentStateId);
    }

    [Fact]
    public void A_card_taken_back_while_it_hops_to_the_rack_lands_once_on_its_own_place_upright()
    {
        var board = Play(0);
        var sim = board.Sim!;
        var tile = board.AllTiles.First(tile => tile.Card is { Revealed: true, InTableau: true, LockedCard: false });
        // Place and rotation are noted before the card is touched, as the values it must come back
        // to.
        var home = board.PlaceOf(tile.Card!).Position;
        var upright = tile.Node.LocalRotation;

        sim.PlayCardFromTableau(tile.Card!);
        // Just far enough into the hop for the card to be turned, so that the final check on its
        // rotation proves something.
        Host.Run(0.02);
        Assert.NotEqual(upright, tile.Node.LocalRotation);
        // The hop outlasts the straight move back; it must not pull the card to the rack when it ends.
        sim.RemoveFromTileRack(1);
        Host.Run(1);

        Assert.False(tile.Moving);
        Assert.Equal(home.X, tile.Node.AnchoredPosition.X, 2);
        Assert.Equal(home.Y, tile.Node.AnchoredPosition.Y, 2);
        Assert.Equal(upright, tile.Node.LocalRotation, 2);
    }

    /// <summary>
    /// Checks both kinds of turning by sampling each side of the moment when the face changes. The
    /// drawn card is read at 0.05, 0.15 and 0.35 s: back, front while still moving, then at rest.
    /// The uncovered one is read at once, at 0.07 s and at 0.12 s: back, front, finished.
    /// </summary>
    [Fact]
    public void A_drawn_card_turns_over_half_way_through_its_move_and_a_card_uncovered_on_the_tableau_turns_at_once()
    {
        var board = Play(0);
        var sim = board.Sim!;
        var drawn = board.AllTiles.Single(tile => tile.Card!.State == GameSimCardState.HandUndrawn);
        board.DrawCard();
        // The back turns edge-on in a tenth of a second; the front then turns in, lifted and stretched.
        Host.Run(0.05);
        Assert.False(drawn.FrontShown);
        Assert.True(drawn.Node.Flourish.Offset.Y > 0);
        Host.Run(0.1);
        Assert.True(drawn.FrontShown);
        Assert.True(drawn.Moving);
        Host.Run(0.2);
        Assert.False(drawn.Moving);
        Assert.Equal(Flourish.None, drawn.Node.Flourish);

        // A card played off the tableau uncovers the ones beneath it, which turn over in place in a tenth of a
        // second.
        _engine.LevelManager.PlayLevel(4);
        Host.Run(2);
        board = _engine.LevelManager.GameBoard!;
        sim = board.Sim!;
        // The covered cards are listed before anything is played, so that the loop can spot the
        // first of them to be revealed. ToList matters: a lazy query would be run again and drop a
        // card as soon as its state changed.
        var covered = board.AllTiles.Where(tile => tile.Card!.State == GameSimCardState.Unrevealed).ToList();
        var uncovered = covered.FirstOrDefault(tile => tile.Card!.Revealed);
        while (uncovered is null)
        {
            sim.PlayCardFromTableau(sim.Cards.First(card => card.Revealed && card.InTableau && !card.LockedCard));
            uncovered = covered.FirstOrDefault(tile => tile.Card!.Revealed);
        }
        // No time has passed since the card was revealed in the sim, so the tile still shows its
        // back.
        Assert.False(uncovered.FrontShown);
        Host.Run(0.07);
        Assert.True(uncovered.FrontShown);
        Assert.False(uncovered.Moving);
        Host.Run(0.05);
        Assert.Equal(Flourish.None, uncovered.Node.Flourish);
        Assert.Equal([], Errors);
    }

    /// <summary>
    /// Boots by itself because Play would run past the deal. The sim reports its cards dealt while
    /// the board is still flying them out, and the clock waits for the board.
    /// </summary>
    [Fact]
    public void The_level_clock_starts_once_the_deal_has_ended_and_stands_while_the_pause_menu_is_up()
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        _engine = Boot();
        _engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(0.2);
        var board = _engine.LevelManager.GameBoard!;
        Assert.True(board.Sim!.CardsDealt);
        Assert.False(board.DealingComplete);
        Assert.Equal(0, board.Sim.TimeElapsed);

        Host.Run(2);
        Assert.True(board.DealingComplete);
        var running = board.Sim.TimeElapsed;
        Assert.True(running > 0);
        _engine.UIManager.Transition(TransitionCode.GameMenu, null);
        Host.Run(1);
        // Compared to one decimal. A clock that ran on under the menu would be a whole second off.
        Assert.Equal(running, board.Sim.TimeElapsed, 1);
    }

    [Fact]
    public void The_idle_nudge_of_the_hint_button_comes_under_the_pause_menu_too()
    {
        var board = Play(0);
        _engine.UIManager.Transition(TransitionCode.GameMenu, null);
        var swelled = false;
        // The swell comes and goes, so it is looked for frame by frame, for at most four seconds,
        // and the loop ends at the first frame that shows it.
        for (var frame = 0; frame < 4 * 60 && !swelled; frame++)
        {
            Host.Run(1 / 60.0);
            swelled = board.FreeHintButton.Node.Flourish.Scale.X > 1.01f;
        }
        Assert.True(swelled);
    }

    /// <summary>
    /// The first wild card goes to the rack and the second grant fills the pile again. Put back,
    /// the first finds its place taken, so it becomes a free use: the pile still counts one, the
    /// tokens go up by one and one wild tile is left.
    /// </summary>
    [Fact]
    public void A_wild_card_put_back_on_a_pile_that_holds_one_already_goes_back_as_a_free_use()
    {
        var board = Play(0);
        var sim = board.Sim!;
        var tokens = Player.Inventory.FreeWildCardTokens;
        sim.GrantWildCardPower();
        Host.Run(0.5);
        board.PlayWildPileCard();
        sim.GrantWildCardPower();
        Host.Run(0.5);
        // Read after both grants, so that only the put-back can account for the difference.
        var before = tokens.Current;

        board.OnPutBackPressed();
        Host.Run(1);
        Assert.Equal(1, sim.CurrentNumWildCardsInPile);
        Assert.Equal(before + 1, tokens.Current);
        Assert.Single(board.AllTiles, tile => tile.Card!.IsWildCard);
        // Only the wild card glitters.
        Assert.All(board.AllTiles, tile => Assert.Equal(tile.Card!.IsWildCard, tile.SparkleShown));
    }

    [Fact]
    public void A_copy_of_an_enchanted_card_hops_to_the_rack_and_put_back_flies_home_and_goes_once_it_has_landed()
    {
        var board = Play(12);
        // Uncover the enchanted card, which lies under others.
        var sim = board.Sim!;
        // Takes free cards straight out of the level, without spelling, until the enchanted card
        // is uncovered. Single also insists that the level has exactly one such card.
        while (sim.Cards.Single(card => card.TileType == LxTileType.enchanted) is { Revealed: false })
            sim.Cards.First(card => card is { Revealed: true, InTableau: true }).RemoveCard();
        Host.Run(0.5);
        var enchanted = board.AllTiles.First(tile =>
            tile.Card is { TileType: LxTileType.enchanted, Revealed: true, EnchantedTokens: > 0 }
        );
        var tokens = enchanted.Card!.EnchantedTokens;
        var home = enchanted.Node.AnchoredPosition;
        board.OnTileClicked(enchanted);
        // It shows its letter from the moment it leaves the enchanted card.
        Host.Run(0.05);
        var copy = board.AllTiles.Single(tile => tile.Card!.TileType == LxTileType.enchantedClone);
        Assert.True(copy.FrontShown);
        Host.Run(0.45);
        // Making the copy costs the enchanted card one token, which the put-back below returns.
        Assert.Equal(tokens - 1, enchanted.Card.EnchantedTokens);
        // The copy is made on the enchanted card and hops from there to the rack, face up.
        Assert.Equal(CardLocation.TileRack, copy.Card!.CurrentLocation);
        Assert.Equal(CardLocation.TileRack, copy.PostAnimationLocation);
        Assert.False(copy.Moving);
        Assert.Equal(board.PlaceOf(copy.Card).Position.X, copy.Node.AnchoredPosition.X, 2);
        Assert.Equal(board.PlaceOf(copy.Card).Position.Y, copy.Node.AnchoredPosition.Y, 2);
        Assert.NotEqual(home, copy.Node.AnchoredPosition);
        Assert.True(copy.FrontShown);

        // The copy has to outlive the press: after 0.1 s it is still a tile in flight, and only by
        // 0.6 s, once home, is it taken off the board.
        board.OnPutBackPressed();
        Host.Run(0.1);
        Assert.Contains(copy, board.AllTiles);
        Assert.True(copy.Moving);
        Host.Run(0.5);
        Assert.DoesNotContain(board.AllTiles, tile => tile.Card!.TileType == LxTileType.enchantedClone);
        Assert.Equal(tokens, enchanted.Card.EnchantedTokens);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void The_shuffle_gathers_the_free_cards_face_down_then_deals_them_back_with_the_same_letters_between_them()
    {
        var board = Play(0);
        // The letters are sorted before they are joined, so the comparison ignores which card
        // holds which letter and fails only if one is lost, added or changed.
        string Letters() =>
            string.Concat(board.Sim!.Cards.Where(card => card.InTableau).Select(card => card.Letter).Order());
        var before = Letters();
        var heard = Listen();

        board.GrantShuffleCardsPower();
        // The cards set off at 0.8 s and land at 1 s, so here they are still in flight: a card
        // counts as gathered from the time it leaves its place.
        Host.Run(0.95);
        Assert.All(board.AllTiles.Where(tile => tile.Card!.InTableau), tile => Assert.True(tile.Gathered));
        // They fly back face down, and turn over only as each lands.
        Host.Run(0.17);
        Assert.All(board.AllTiles.Where(tile => tile.Card!.InTableau), tile => Assert.False(tile.FrontShown));
        Host.Run(1.5);
        Assert.All(board.AllTiles, tile => Assert.False(tile.Gathered));
        Assert.All(board.AllTiles.Where(tile => tile.Card!.Revealed), tile => Assert.True(tile.FrontShown));
        Assert.Equal(before, Letters());
        // The power's button has sounded already; the cards go and come back in silence.
        Assert.Empty(heard);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void A_card_resting_at_the_shuffle_point_takes_a_tap_before_it_is_dealt_back()
    {
        var board = Play(0);
        board.GrantShuffleCardsPower();
        // The cards set off after 0.8 s and land together 0.2 s later; they are dealt back 0.04 s apart.
        Host.Run(1.03);
        var tile = board.AllTiles.Last(tile =>
            tile is { Gathered: true, Moving: false, Card: { Revealed: true, LockedCard: false, InTableau: true } }
        );
        tile.Node.GetInChildren<Button>()!.Press();
        Assert.Equal(CardLocation.TileRack, tile.Card!.CurrentLocation);
        Assert.Equal([], Errors);
    }

    /// <summary>
    /// A place is the origin plus the layout position times spacing times scale. Y is subtracted,
    /// so a larger PosY lies lower on the board.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void The_tableau_is_laid_from_one_fixed_origin_about_which_the_shipped_layouts_are_centred(int level)
    {
        var board = Play(level);
        var places = board
            .Sim!.Cards.Where(card => card.HomeLocation == CardLocation.Tableau)
            .Select(card => (card, place: board.PlaceOf(card).Position))
            .ToList();
        var scale = board.PlaceOf(places[0].card).Scale;
        Assert.All(
            places,
            entry =>
            {
                Assert.Equal(
                    GameBoard.TilesOffsetX + entry.card.PosX * GameBoard.TilesSpacingX * scale,
                    entry.place.X,
                    2
                );
                Assert.Equal(
                    GameBoard.TilesOffsetY - entry.card.PosY * GameBoard.TilesSpacingY * scale,
                    entry.place.Y,
                    2
                );
            }
        );
        // The middle between the outermost cards falls on the origin only if the layout is
        // centred. With PosX from -2 to 2, for example, the offsets cancel; from 0 to 4 the middle
        // would lie two steps to the right.
        Assert.Equal(GameBoard.TilesOffsetX, (places.Min(p => p.place.X) + places.Max(p => p.place.X)) / 2, 2);
        Assert.Equal(GameBoard.TilesOffsetY, (places.Min(p => p.place.Y) + places.Max(p => p.place.Y)) / 2, 2);
    }

    /// <summary>
    /// Uses a bare tile on the stage, with no engine. The second move starts 0.1 s into the first.
    /// At 0.3 s the first has completed, which must not mark the tile as at rest, since the second
    /// is still carrying it; at 0.5 s it rests at the second place.
    /// </summary>
    [Fact]
    public void A_second_move_started_during_a_first_lands_the_card_once_at_the_second_place()
    {
        var tile = new GameTile();
        Stage.Root.AddChild(tile.Node);
        var first = tile.MoveTo(new Vector2(100, 0), 1, 0);
        Host.Run(0.1);
        var second = tile.MoveTo(new Vector2(0, 300), 1, 0);
        Host.Run(0.2);
        Assert.True(first.IsCompleted);
        Assert.True(tile.Moving);

        Host.Run(0.2);
        Assert.True(second.IsCompleted);
        Assert.False(tile.Moving);
        Assert.Equal(new Vector2(0, 300), tile.Node.AnchoredPosition);
    }

    [Fact]
    public void A_spinning_letter_never_shows_its_own_letter_or_the_wild_mark_and_settles_on_its_own()
    {
        var fixture = new SimFixture();
        var sim = fixture.Level([LxLevelGoalType.clear_board], SimFixture.Row("CAT"));
        var card = sim.Cards.First(card => card.Letter == "A");
        var tile = new GameTile();
        Stage.Root.AddChild(tile.Node);
        tile.Bind(new GameBoard(), card);

        var spin = tile.SpinLetters(75, 1.4f, Ease.OutCirc);
        var shown = new List<string>();
        // Reads the letter after each frame until the spin ends, so the last entry is the settled
        // letter.
        while (!spin.IsCompleted)
        {
            Host.Run(1 / 60.0);
            shown.Add(tile.ShownLetter);
        }

        // Guards the two checks that follow, which a tile showing a single wrong letter throughout
        // would also pass.
        Assert.True(shown.Distinct().Count() > 10);
        // The last entry is left out because the spin has settled on the card's own letter by
        // then.
        Assert.DoesNotContain("*", shown[..^1]);
        Assert.DoesNotContain("A", shown[..^1]);
        Assert.Equal("A", tile.ShownLetter);
    }

    [Fact]
    public void The_draw_pile_stays_hidden_until_a_level_is_set_up_with_it_granted_and_Submit_names_a_valid_words_points()
    {
        Player.Metagame.EnableFeature(GameFeature.Scoring);
        var board = Play(0);
        var pile = board.AllTiles.Where(tile => tile.Card is { CurrentLocation: CardLocation.DrawPile }).ToList();
        // Without this the check over the pile's tiles would pass on an empty list.
        Assert.NotEmpty(pile);
        Assert.False(board.DrawPile.ActiveSelf);
        Assert.All(pile, tile => Assert.False(tile.Node.ActiveSelf));
        // The card the deal turned over from the pile shows all the same.
        Assert.Contains(
            board.AllTiles,
            tile =>
                tile.Card is { HomeLocation: CardLocation.DrawPile, CurrentLocation: CardLocation.WastePile }
                && tile.Node.ActiveSelf
        );

        // Granted during the level, the pile and the put-back button wait for the next one.
        Player.Metagame.EnableFeature(GameFeature.DrawPile);
        Player.Metagame.EnableFeature(GameFeature.ClearButton);
        // A refresh must not bring in what was granted during the level; only the restart below
        // does.
        board.RefreshHud();
        Assert.False(board.DrawPile.ActiveSelf);
        Assert.False(board.PutBackButton.Node.ActiveSelf);
        _engine.LevelManager.RestartCurrentLevel(true);
        Host.Run(1);
        pile = board.AllTiles.Where(tile => tile.Card is { CurrentLocation: CardLocation.DrawPile }).ToList();
        Assert.True(board.DrawPile.ActiveSelf);
        Assert.True(board.PutBackButton.Node.ActiveSelf);
        Assert.All(pile, tile => Assert.True(tile.Node.ActiveSelf));

        Assert.Equal("Submit", board.SubmitText.Text);
        SimFixture.Play(board.Sim!, "CAT");
        board.RefreshHud();
        var points = board.Sim!.CalculatePointsForWordInTileRack();
        Assert.True(points > 0);
        // The points read larger while the cards fly to the rack, and settle to the smaller size once they land.
        Assert.Equal($"{points} <size=40>pts</size>", board.SubmitText.Text);
        Host.Run(0.5);
        Assert.Equal($"{points} <size=30>pts</size>", board.SubmitText.Text);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_hand_shows_only_for_a_level_dealt_draw_cards_and_stays_once_they_are_drawn(int cards, bool shown)
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        Player.Metagame.EnableFeature(GameFeature.DrawPile);
        _engine = Boot();
        var level = _engine.LevelManager.LevelProgressionInfo.Levels[0];
        // Cuts the level's hand before the transition deals it: 2 keeps two cards at most, 0
        // leaves none.
        level.Hand = [.. level.Hand.Take(cards)];
        _engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(2);
        var board = _engine.LevelManager.GameBoard!;
        Assert.Equal(shown, board.DrawPile.ActiveSelf);

        // Empties the pile through the sim. Its visibility must rest on what the level was dealt,
        // not on what is left.
        while (board.Sim!.HasDrawCards)
            board.Sim.DrawCard();
        board.RefreshHud();
        Assert.Equal(shown, board.DrawPile.ActiveSelf);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_rack_of_one_suit_names_its_bonus_and_multiplier_once_its_cards_land_and_only_while_scoring_is_on(
        int scoringUnlocksAt,
        bool named
    )
    {
        // Scoring is set to unlock at level 0 in one case and kept off with -1 in the other. It
        // must be done before Play, as must the grant of suits.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.Scoring] = scoringUnlocksAt;
        Player.Metagame.EnableFeature(GameFeature.CardsHaveSuits);
        var board = Play(0);
        // Makes the cards one suit after the deal, so that whichever cards spell CAT earn the suit
        // bonus.
        foreach (var card in board.Sim!.Cards)
            card.CardSuit = CardSuit.Heart;
        SimFixture.Play(board.Sim, "CAT");
        board.RefreshHud();
        Assert.True(board.Sim.CurrentTileRackWordIsValid);
        // While the cards hop to the rack, neither the suit bonus nor the multiplier shows.
        Assert.False(board.SuitsBonusText.Node.ActiveSelf);
        Assert.False(board.BonusBadgeShown);

        Host.Run(0.5);
        Assert.Equal(named, board.SuitsBonusText.Node.ActiveSelf);
        Assert.Equal(named, board.SuitsBonusText.Text.Contains("All hearts!"));
        Assert.Equal(named, board.BonusBadgeShown);

        // The word leaves the rack with its badge and bonus line.
        board.OnSubmitPressed();
        // No time passes after the submit, so badge and line must go with the press and not with
        // the landing cards.
        Assert.False(board.BonusBadgeShown);
        Assert.False(board.SuitsBonusText.Node.ActiveSelf);
        Assert.Equal("", board.SuitsBonusText.Text);
    }

    [Fact]
    public void The_dictionary_button_follows_the_players_taps_and_stays_up_over_the_word_just_submitted()
    {
        var board = Play(0);
        var sim = board.Sim!;
        Assert.False(board.DictionaryButton.Node.ActiveSelf);
        // The first two letters go in through the sim and only the T is tapped on the board,
        // because the button is brought up to date by the player's taps.
        SimFixture.Play(sim, "CA");
        var t = board.AllTiles.First(tile => tile.Card is { Revealed: true, InTableau: true, Letter: "T" });
        board.OnTileClicked(t);
        Assert.True(sim.CurrentTileRackWordIsValid);
        Assert.True(board.DictionaryButton.Node.ActiveSelf);
        board.OnSubmitPressed();
        Host.Run(0.3);
        Assert.Equal(0, sim.NumCardsInTileRack);
        // The rack is empty by now, yet the button stays, so its state cannot be worked out from
        // the rack alone.
        Assert.True(board.DictionaryButton.Node.ActiveSelf);
        // The next move of a card looks again.
        board.OnTileClicked(board.AllTiles.First(tile => tile.Card is { Revealed: true, InTableau: true }));
        Assert.False(sim.CurrentTileRackWordIsValid);
        Assert.False(board.DictionaryButton.Node.ActiveSelf);
    }

    [Fact]
    public void A_goal_of_words_counts_a_word_when_its_cards_land_not_when_it_is_submitted()
    {
        var board = Play(0, [LxLevelGoalType.clear_board, LxLevelGoalType.make_3_letter_words]);
        var words = board.GoalsUI.Goals[1];
        Assert.Equal(GoalItemType.ThreeLetterWords, words.GoalItemType);
        Assert.Equal("2", words.ShownText);

        Spell(board, "CAT");
        // Only a tenth of a second after the submit the cards are still on their way, so the count
        // has not moved.
        Assert.Equal("2", words.ShownText);
        Host.Run(1.5);
        Assert.Equal("1", words.ShownText);
    }

    [Fact]
    public void Without_a_cards_goal_a_collected_card_makes_the_goal_flight_to_the_top_and_the_goal_counts_as_it_lands()
    {
        var board = Play(0, [LxLevelGoalType.make_3_letter_words]);
        var goal = board.GoalsUI.Goals[0];
        Assert.Equal(GoalItemType.ThreeLetterWords, goal.GoalItemType);
        SimFixture.Play(board.Sim!, "CAT");
        Host.Run(0.5);
        // The last letter is followed because it is the first to leave the rack. At 0.6 s it is
        // still short of the 0.75 s its flight takes: alive, above the middle of the board and not
        // yet counted.
        var last = board.AllTiles.Single(tile =>
            tile.Card!.Letter == "T" && tile.Card.CurrentLocation == CardLocation.TileRack
        );

        board.OnSubmitPressed();
        // The goal flight takes 0.75 s, swinging and turning on its way up.
        Host.Run(0.6);
        Assert.False(last.IsDestroyed);
        Assert.True(last.Node.AnchoredPosition.Y > 0);
        Assert.Equal("2", goal.ShownText);
        Host.Run(1);
        Assert.True(last.IsDestroyed);
        Assert.Equal("1", goal.ShownText);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void A_new_level_takes_down_a_tooltip_left_up_by_the_last()
    {
        var board = Play(0);
        board.OnMainGoalClicked();
        Assert.Equal("Clear all cards from the board to win", board.ToolTipText);

        _engine.LevelManager.RestartCurrentLevel(true);
        // Read without letting time pass, so the tooltip must be cleared by the set-up and not by
        // running out.
        Assert.Equal("", board.ToolTipText);
    }

    [Theory]
    [InlineData(true, "0")]
    [InlineData(false, "")]
    public void A_wild_card_shows_its_points_like_any_card_in_a_level_with_letter_scores(bool scores, string shown)
    {
        if (scores)
            Player.Metagame.EnableFeature(GameFeature.CardsHaveScores);
        var board = Play(0);
        board.Sim!.GrantWildCardPower();
        Host.Run(0.5);
        var wild = board.AllTiles.Single(tile => tile.Card!.IsWildCard);
        Assert.True(wild.FrontShown);
        Assert.Equal(shown, wild.ShownPoints);
    }

    /// <summary>
    /// Closes the bubble in five ways and presses the hint button straight afterwards. After the
    /// first two that press is swallowed for a tenth of a second; after the others it opens the
    /// bubble at once.
    /// </summary>
    [Theory]
    [InlineData("by itself", true)]
    [InlineData("under a press", true)]
    [InlineData("by the hint button", false)]
    [InlineData("by a word", false)]
    [InlineData("by a new level", false)]
    public void Only_a_hint_that_goes_by_itself_or_under_a_press_keeps_the_next_one_off_for_a_tenth(
        string closed,
        bool keptOff
    )
    {
        var board = Play(0);
        board.HintButtonPressed();
        Assert.True(board.HintDisplaying);
        switch (closed)
        {
            case "by itself":
                // Just past the time the bubble stays up. The slack must remain under a tenth of a
                // second, or the lock would have run out before the next press.
                Host.Run(3.02);
                break;
            case "under a press":
                InputQueue.PointerDown(Vector2.Zero);
                Host.Step();
                InputQueue.PointerUp(Vector2.Zero);
                Host.Step();
                break;
            case "by the hint button":
                board.HintButtonPressed();
                break;
            case "by a word":
                SimFixture.Play(board.Sim!, "CAT");
                board.OnSubmitPressed();
                break;
            default:
                _engine.LevelManager.RestartCurrentLevel(true);
                break;
        }
        Assert.False(board.HintDisplaying);

        board.HintButtonPressed();
        Assert.Equal(!keptOff, board.HintDisplaying);
        // Outlasts the tenth of a second, so a press that was kept off before must now work.
        Host.Run(0.12);
        if (keptOff)
        {
            board.HintButtonPressed();
            Assert.True(board.HintDisplaying);
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_hint_word_found_while_the_bubble_shows_brings_it_up_next_frame_unless_a_new_level_came_between(
        bool newLevel,
        bool shown
    )
    {
        var board = Play(0);
        board.HintButtonPressed();
        // The word is reported while the bubble is up, and the next press closes the bubble. The
        // word then waits for the following frame, unless a restart drops it first.
        board.Sim!.OnNewHintWordFound.Raise("cat");
        board.HintButtonPressed();
        if (newLevel)
            _engine.LevelManager.RestartCurrentLevel(true);
        Assert.False(board.HintDisplaying);

        Host.Step();
        Assert.Equal(shown, board.HintDisplaying);
    }

    [Theory]
    [InlineData(GameSimCardState.Unrevealed, false)]
    [InlineData(GameSimCardState.Revealed, true)]
    public void Only_a_tap_that_plays_a_card_puts_off_the_hint_buttons_nudge(GameSimCardState state, bool putOff)
    {
        var board = Play(4);
        // Picks a tableau card by its state: a covered one, whose tap plays nothing, or a revealed
        // one, whose tap does.
        var tile = board.AllTiles.First(tile =>
            tile.Card is { InTableau: true, LockedCard: false } card && card.State == state
        );
        Host.Run(1);
        var idle = board.IdleSeconds;
        Assert.True(idle > 0.5);

        board.OnTileClicked(tile);
        // The idle time falls below its earlier reading only if the tap started it again.
        Assert.Equal(putOff, board.IdleSeconds < idle);
    }

    /// <summary>
    /// Two things are pending when the board goes off: the shuffle, whose cards set off only after
    /// 0.8 s, and the word's later cards, which leave a fifth of a second apart. Neither may carry
    /// on.
    /// </summary>
    [Fact]
    public void A_board_switched_off_mid_word_or_before_a_shuffle_sends_no_more_cards_and_shuffles_nothing()
    {
        var board = Play(0);
        board.GrantShuffleCardsPower();
        Spell(board, "CAT");
        // Listening starts once the first card has left, so a sound of a card sent off can only
        // come from one sent after the switch-off.
        var heard = Listen();
        var onBoard = board.PlayableRoot.Children.Count;

        board.Node.SetActive(false);
        Host.Run(2);
        Assert.DoesNotContain(LxSoundId.CardFiredAtGoal, heard);
        Assert.DoesNotContain(board.AllTiles, tile => tile.Gathered);
        // The word's cards that did not leave are gone from the board with the level.
        Assert.True(board.PlayableRoot.Children.Count < onBoard);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void A_level_set_up_just_after_a_draw_still_turns_its_first_card_over()
    {
        var board = Play(0);
        // The two restarts follow each other with no time between, so the second deal falls within
        // the cooldown of the first one's draw. The deal must turn its card over all the same.
        _engine.LevelManager.RestartCurrentLevel(true);
        _engine.LevelManager.RestartCurrentLevel(true);
        Assert.Single(board.Sim!.Hand);
    }

    [Theory]
    [InlineData(CardLocation.TileRack, LxSoundId.TakeBack)]
    [InlineData(CardLocation.WastePile, LxSoundId.TileClicked)]
    public void A_tap_on_a_card_once_the_level_is_won_sounds_and_moves_nothing(CardLocation where, LxSoundId sound)
    {
        var board = Play(0);
        var sim = board.Sim!;
        // Puts one card on the rack for the first case. The second case uses the card that the
        // deal left on the waste pile.
        sim.PlayCardFromTableau(
            sim.Cards.First(card => card is { InTableau: true, Revealed: true, LockedCard: false })
        );
        Host.Run(0.5);
        sim.SetGameState(GameSimState.GameOverWin, "test");
        var (rack, hand) = (sim.NumCardsInTileRack, sim.Hand.Count);
        var heard = Listen();

        board.OnTileClicked(board.AllTiles.First(tile => tile.Card!.CurrentLocation == where));
        Assert.Equal([sound], heard);
        Assert.Equal((rack, hand), (sim.NumCardsInTileRack, sim.Hand.Count));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(-1, "-1")]
    public void A_bomb_dealt_with_no_words_left_reads_its_count_until_a_turn_ends(int timer, string dealt)
    {
        var board = Play(1);
        var card = board.AllTiles.Single(tile => tile.Card!.TileType == LxTileType.bomb).Card!;
        // A second tile is bound to the same card after its timer is changed, so the count is read
        // as it would be at a deal, with no turn ended on that tile.
        card.Data.BombTimer = timer;
        var tile = new GameTile();
        tile.Node.SetParent(board.PlayableRoot);
        tile.Bind(board, card);
        tile.Refresh();
        Assert.Equal(dealt, tile.BombCounterShown);

        // The end of a turn, not the number, turns the count into the mark: 0 and -1 both read as
        // plain figures until then.
        tile.OnTurnComplete();
        Assert.Equal("!", tile.BombCounterShown);
    }

    [Fact]
    public void A_granted_wild_card_leaves_the_deck_face_up()
    {
        var board = Play(0);
        board.Sim!.GrantWildCardPower();
        // Early in the flight, when a card from the draw pile would still show its back.
        Host.Run(0.05);
        var wild = board.AllTiles.Single(tile => tile.Card!.IsWildCard);
        Assert.True(wild.Moving);
        Assert.True(wild.FrontShown);
    }

    [Fact]
    public void The_wild_pile_shows_and_takes_taps_only_once_a_granted_wild_card_has_landed()
    {
        var board = Play(0);
        board.Sim!.GrantWildCardPower();
        Host.Run(0.05);
        Assert.False(board.WildPile.Showing);

        Host.Run(1);
        Assert.True(board.WildPile.Showing);
    }

    [Fact]
    public void A_bomb_goes_off_in_silence_and_only_the_loss_sounds()
    {
        var board = Play(1);
        Spell(board, "RUN");
        // Listens only from here, so that the sounds of the first word do not count.
        var heard = Listen();
        Spell(board, "SAY");
        Assert.DoesNotContain(LxSoundId.LockBreak, heard);
        Assert.Contains(LxSoundId.GameOver, heard);
    }

    [Fact]
    public void The_time_since_the_last_word_runs_on_into_the_next_level()
    {
        var board = Play(0);
        Host.Run(1);
        var idle = board.SecondsSinceSubmit;
        Assert.True(idle > 0.5);
        _engine.LevelManager.RestartCurrentLevel(true);
        // Nothing runs between the two readings, so a counter set back by the restart would read
        // less than before.
        Assert.True(board.SecondsSinceSubmit >= idle);
    }
}
