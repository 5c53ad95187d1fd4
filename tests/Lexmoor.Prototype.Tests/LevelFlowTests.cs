/*
 * Boots the whole game and plays its levels through the real screens, checking what a win, a
 * restart, a reload or an exit leaves in the save, the inventory and the navigation state. Every
 * test starts with Play, which boots the engine, opens a level and hands back the board; the other
 * helpers read the engine it stored. From there a test spells words, presses buttons by label or
 * requests transitions, and calls Host.Run so that animations and transitions can progress before
 * it asserts. Balances matter in two forms: Current is what the player owns, and VisuallyPending
 * is the part not yet shown.
 */
using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

/// <summary>The ends of a level over a real boot: winning, restarting and trying again.</summary>
public sealed class LevelFlowTests : SaveTest
{
    /// <summary>
    /// Set by Play, so State, Press and Spell can be used only after it.
    /// </summary>
    private Engine _engine = null!;

    /// <summary>
    /// The tutorial step and the feature go into the save before the boot. The optional callback
    /// runs between the boot and the transition, the moment when a test can still swap the level
    /// list the game screen will read.
    /// </summary>
    private GameBoard Play(int level, Action<Engine>? before = null)
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        // As the welcome does, with the reward screens.
        Player.Metagame.EnableFeature(GameFeature.PostWinPopup);
        _engine = Boot();
        before?.Invoke(_engine);
        _engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(level));
        Host.Run(2);
        return _engine.LevelManager.GameBoard!;
    }

    /// <summary>
    /// Read afresh on each use, so it gives the state at the time of the assertion.
    /// </summary>
    private string State => _engine.UIManager.CurrentStateId;

    /// <summary>
    /// Plays a word from the revealed tableau cards and submits it. The search runs again for each
    /// letter, so a card already played is not picked twice; First throws if the deal lacks a
    /// letter. The run of 1.5 afterwards gives the celebration time to move on, so tests that need
    /// to act in the middle of it spell inline instead.
    /// </summary>
    private void Spell(GameBoard board, string word)
    {
        var sim = board.Sim!;
        foreach (var letter in word)
            sim.PlayCardFromTableau(
                sim.Cards.First(card => card.InTableau && card.Revealed && card.Letter == letter.ToString())
            );
        board.OnSubmitPressed();
        Host.Run(1.5);
    }

    // The topmost button of that label: screens under a popup keep theirs.
    private void Press(string label) =>
        _engine
            .UIManager.Root.GetAllInChildren<LxButton>(includeInactive: false)
            .Last(button => button.Node.GetAllInChildren<Label>().Any(text => text.Text == label))
            .Press();

    [Fact]
    public void Winning_the_last_level_keeps_its_rewards_pending_until_the_reward_sequence_ends_by_itself_then_goes_home()
    {
        // The first level, as the only one of the list, is also the last.
        var board = Play(
            0,
            engine =>
                engine.LevelManager.LevelProgressionInfo = new LevelProgressionInfo
                {
                    Levels = [engine.Config.Levels.Levels[0]],
                }
        );
        // The inventory object is kept rather than a number, so the later checks see its live
        // balance.
        var coins = Player.Inventory.Coins;
        Spell(board, "CAT");
        Spell(board, "DOG");
        Host.Run(1);

        Assert.Equal("Victory", State);
        Assert.True(coins.VisuallyPending > 0);
        var sequence = _engine.UIManager.Root.GetInChildren<GameVictoryRewardChestSequence>()!;
        // A won level stays where it is: the place behind and the place shown are both the one being played.
        var background = SceneBackgroundBlueprintConfig.Shipped.GetSceneBackgroundBlueprint(
            Player.Metagame.CurrentGameLocationId
        )!;
        // The old container is put in front of the next ones so that one loop checks them all.
        // Each must hold exactly one child, named after the current place.
        foreach (var container in sequence.NextBackgroundContainers.Prepend(sequence.OldBackgroundContainer))
            Assert.Equal(background.Name, Assert.Single(container.Children).Name);
        // No button is pressed here: the sequence has to lead home unaided within 10. Only the
        // start of the state is compared, since home has several states, such as MainMenuWords.
        Assert.True(Host.RunUntil(() => State.StartsWith("MainMenu"), 10));
        Assert.Equal(0, coins.VisuallyPending);
        Assert.Equal(0, Player.Inventory.Stars.VisuallyPending);
        // The index moves on to 1 even though the list holds only level 0.
        Assert.Equal(1, Player.MainPath.UnlockedLevelIndex);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void A_win_left_for_home_during_its_celebration_is_still_recorded_with_its_coins_shown()
    {
        var board = Play(0);
        var coins = Player.Inventory.Coins;
        var before = coins.Current;
        var sim = board.Sim!;
        // Spelled with steps of 0.1 instead of through Spell, whose longer run could let the
        // reward sequence open before the pause menu does.
        foreach (var word in new[] { "CAT", "DOG" })
        {
            foreach (var letter in word)
                sim.PlayCardFromTableau(
                    sim.Cards.First(card => card.InTableau && card.Revealed && card.Letter == letter.ToString())
                );
            board.OnSubmitPressed();
            Host.Run(0.1);
        }
        Assert.True(sim.PlayerWon);

        // Home from the pause menu before the reward sequence opens: over, the level still asks first.
        _engine.UIManager.Transition(TransitionCode.GameMenu);
        Host.Run(0.2);
        Press("Home");
        Host.Run(0.5);
        Assert.Equal("GameQuitConfirm", State);
        Press("Quit");
        Host.Run(3);
        Assert.StartsWith("MainMenu", State);
        Assert.Equal(1, Player.MainPath.UnlockedLevelIndex);
        // Recorded as a puzzle win, which keeps no score.
        Assert.Equal(0, Player.MainPath.HighestLevelScore);
        // The reward sequence never got to hand the coins over, so leaving must both keep them and
        // clear the pending part, or the counter at home would lag behind the balance.
        Assert.True(coins.Current > before);
        Assert.Equal(0, coins.VisuallyPending);
        Assert.Equal(0, Player.Inventory.Stars.VisuallyPending);
        Assert.Equal([], Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_restarted_while_its_win_is_celebrated_is_still_recorded_and_the_restart_stays_on_the_board(
        bool rewardScreens
    )
    {
        // Play switches the reward screens on, so the case without them has to remove the feature
        // afterwards.
        var board = Play(0);
        if (!rewardScreens)
            Player.Metagame.RemoveFeatureEnabled(GameFeature.PostWinPopup);
        var (coins, stars) = (Player.Inventory.Coins, Player.Inventory.Stars);
        var before = coins.Current;
        var heard = Sounds.Listen();
        var sim = board.Sim!;
        foreach (var word in new[] { "CAT", "DOG" })
        {
            foreach (var letter in word)
                sim.PlayCardFromTableau(
                    sim.Cards.First(card => card.InTableau && card.Revealed && card.Letter == letter.ToString())
                );
            board.OnSubmitPressed();
            Host.Run(0.1);
        }
        Assert.True(sim.PlayerWon);
        // Read from the won sim now, because the restart puts another one on the board.
        var earned = sim.GetCoinsEarned();
        // Without the reward screens the wait for the next level starts once the cards have reached the goals.
        Assert.True(Host.RunUntil(() => !board.GoalsUI.WaitingOnGoalCardsToArrive, 5));
        // A little extra time lets the wait for the next level begin, so that the restart really
        // interrupts it.
        Host.Run(0.1);

        _engine.LevelManager.RestartCurrentLevel(true);
        // The board has its new sim as soon as the call returns, with no run in between.
        var restarted = board.Sim!;
        Assert.NotSame(sim, restarted);
        // Long enough for a leftover continuation of the old win to show itself by changing the
        // state, replacing the sim or paying a second time.
        Host.Run(3);

        Assert.Equal(1, Player.MainPath.UnlockedLevelIndex);
        // The exact sum shows that the win was paid once, not lost and not doubled by the restart.
        Assert.Equal(before + earned, coins.Current);
        Assert.Equal(0, coins.VisuallyPending);
        Assert.Equal(0, stars.VisuallyPending);
        // The win sound belongs to the reward screens, so it is heard only in that case; the level
        // start sound is heard in neither.
        Assert.Equal(rewardScreens, heard.Contains(LxSoundId.GameWin));
        Assert.DoesNotContain(LxSoundId.LevelStart, heard);
        Assert.Equal("Game", State);
        Assert.Same(restarted, board.Sim);
        Assert.Equal(0, restarted.CurrentLevelNumber);
        Assert.False(restarted.GameOver);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void Restart_and_try_again_on_the_first_level_deal_it_anew_for_a_heart()
    {
        var board = Play(0);
        var first = board.Sim!;
        var hearts = Player.Inventory.Hearts.Current;

        _engine.UIManager.Transition(TransitionCode.GameMenu);
        Host.Run(0.5);
        Press("Restart");
        Host.Run(0.5);
        Assert.Equal("GameQuitConfirm", State);
        // One screen serves both quitting and restarting, and its header tells which question is
        // being asked.
        var confirm = _engine.UIManager.Root.GetInChildren<GameQuitConfirmScreen>()!;
        Assert.True(confirm.RestartHeader.ActiveSelf);
        Assert.False(confirm.QuitHeader.ActiveSelf);
        Press("Restart");
        Host.Run(2);
        Assert.Equal("Game", State);
        Assert.NotSame(first, board.Sim);
        Assert.False(board.Sim!.GameOver);
        Assert.Equal(0, board.Sim.CurrentLevelNumber);
        // The restart costs one heart and is tracked as a restart, not as giving up.
        Assert.Equal(hearts - 1, Player.Inventory.Hearts.Current);
        Assert.Contains(Tracked, sent => sent.Contains("\"restart_game\""));
        Assert.DoesNotContain(Tracked, sent => sent.Contains("gameover.giveup"));

        var second = board.Sim;
        // The loss screen is opened directly, without losing the level first; its context carries
        // the level number and the id of the config just dealt.
        _engine.UIManager.Transition(TransitionCode.Loss, new LossScreenTransitionContext(0, second.Config.Id));
        Host.Run(0.5);
        Press("Try again");
        Host.Run(2);
        Assert.Equal("Game", State);
        Assert.NotSame(second, board.Sim);
        Assert.Equal(0, board.Sim!.CurrentLevelNumber);
    }

    /// <summary>
    /// One heart pays for the restart and another must remain to play with: 3 - 1 = 2 needs no
    /// gift, while 1 and 0 both bring it up. The results fit a gift of five: 1 + 5 - 1 = 5 and 0 +
    /// 5 - 1 = 4.
    /// </summary>
    [Theory]
    [InlineData(3, false, 2)]
    [InlineData(1, true, 5)]
    [InlineData(0, true, 4)]
    public void A_restart_from_the_menu_spends_a_heart_of_its_own_asking_for_hearts_when_none_is_there(
        int hearts,
        bool giftShown,
        int heartsAfter
    )
    {
        var board = Play(3);
        var first = board.Sim!;
        // Spends the difference to land exactly on the case's number; with 5 hearts and a case of
        // 3 that is 2.
        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current - hearts, 0, "test");
        var heard = Sounds.Listen();

        _engine.UIManager.Transition(TransitionCode.GameMenu);
        Host.Run(0.5);
        Press("Restart");
        Host.Run(0.5);
        Assert.Equal("GameQuitConfirm", State);
        Press("Restart");
        Host.Run(0.5);
        if (giftShown)
        {
            // The one-time gift of hearts: the level restarts only once it has been claimed.
            Assert.Equal("GameInfo", State);
            Assert.Same(first, board.Sim);
            Press("Claim");
            Host.Run(1);
        }
        Assert.Equal("Game", State);
        Assert.NotSame(first, board.Sim);
        Assert.Equal(3, board.Sim!.CurrentLevelNumber);
        Assert.False(board.Sim.GameOver);
        Assert.Equal(heartsAfter, Player.Inventory.Hearts.Current);
        // Confirming a restart must not sound or be tracked like quitting the level.
        Assert.DoesNotContain(LxSoundId.QuitPopup, heard);
        Assert.DoesNotContain(Tracked, sent => sent.Contains("gameover.giveup"));
    }

    [Fact]
    public void A_restart_asked_for_without_hearts_shows_the_hearts_popup_on_confirming_though_a_heart_came_meanwhile()
    {
        var board = Play(3);
        var first = board.Sim!;
        var hearts = Player.Inventory.Hearts;
        // The balance has to be zero when Restart is pressed in the menu, because the heart added
        // later must not change what confirming does.
        hearts.Spend(hearts.Current, 0, "test");

        _engine.UIManager.Transition(TransitionCode.GameMenu);
        Host.Run(0.5);
        Press("Restart");
        Host.Run(0.5);
        // The clock gives a heart while the confirm screen is up.
        hearts.Add(1, 0, "test");
        Press("Restart");
        Host.Run(0.5);
        Assert.Equal("GameInfo", State);
        Assert.Same(first, board.Sim);
        // The gift is counted once the popup is up, before it is claimed.
        Assert.Equal(1, Player.Metagame.FreeHeartGiftTimes);
        // The balance read here already includes the gift, so claiming and restarting lowers it by
        // just the one heart paid.
        var given = hearts.Current;
        Press("Claim");
        Host.Run(1);
        Assert.Equal("Game", State);
        Assert.NotSame(first, board.Sim);
        Assert.Equal(given - 1, hearts.Current);
    }

    [Fact]
    public void A_reward_sequence_asked_for_without_its_places_says_so_and_neither_plays_nor_leads_on()
    {
        // The transition carries no context, so the sequence has no places to show. It reports an
        // error, stays unfinished and keeps the state at Victory even after a run of 8.
        Play(0);
        _engine.UIManager.Transition(TransitionCode.Victory);
        Host.Run(8);
        Assert.Equal("Victory", State);
        var sequence = _engine.UIManager.Root.GetInChildren<GameVictoryRewardChestSequence>()!;
        Assert.False(sequence.Model!.SequenceFinished);
        Assert.Empty(sequence.OldBackgroundContainer.Children);
        Assert.Contains(Errors, line => line.Contains("Cannot show GameVictoryRewardChestSequence without passing in"));
    }

    [Fact]
    public void The_words_a_win_found_are_announced_over_home_even_when_home_is_built_for_the_first_time()
    {
        // Enabled before the boot, so the engine starts with the library on.
        Player.Metagame.EnableFeature(GameFeature.Library);
        Play(0);
        var word = _engine.LostWordsManager.GetBook("lb_farm").Words[0];
        var place = Player.Metagame.CurrentGameLocationId;
        // The summary is built by hand, with one found word and no book, so no level has to be
        // won; the same place is passed as old and new.
        var win = new LevelWinSummary(0, 1, 0, 0, [], [word], [], NextLevel: 1);

        _engine.UIManager.Transition(
            TransitionCode.RewardChestSequence,
            new GameVictoryRewardChestSequenceTransitionContext(place, place, win)
        );
        // This transition also ends up in the Victory state. Waiting for the state alone could
        // return in the middle of a transition, so both conditions are needed.
        Assert.True(Host.RunUntil(() => State != "Victory" && !_engine.UIManager.IsTransitioning, 15));
        Assert.Equal("MainMenuWords", State);
        Host.Run(0.5);
        Assert.True(_engine.UIManager.Root.GetInChildren<NewWordsFoundScreen>()!.Showing);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void A_restart_short_of_hearts_opens_the_hearts_popup_over_the_level_it_restarts()
    {
        var board = Play(3);
        var first = board.Sim!;
        // Counts the one-time gift as used, so that running short brings up the refill popup
        // instead of the gift.
        Player.Metagame.CountUpFreeHeartsGift();
        Player.Inventory.Hearts.Spend(Player.Inventory.Hearts.Current - 1, 0, "test");
        // Coins to pay for the refill bought at the end.
        Player.Inventory.Coins.Add(5000, 0, "test");

        // The last heart pays for the restart; the popup then asks for one to play with.
        _engine.UIManager.Transition(TransitionCode.GameMenu);
        Host.Run(0.5);
        Press("Restart");
        Host.Run(0.5);
        Press("Restart");
        Host.Run(0.5);
        Assert.Equal("GameQuitConfirmHearts", State);
        // The heart is already spent while the old level is still on the board.
        Assert.Equal(0, Player.Inventory.Hearts.Current);
        Assert.Same(first, board.Sim);
        // The loss screen may not have been built at all, which counts as not showing.
        Assert.False(_engine.UIManager.Root.GetInChildren<GameLossScreen>()?.Showing ?? false);
        Assert.True(_engine.UIManager.Root.GetInChildren<GameQuitConfirmScreen>()!.Showing);

        // Closed, it leaves the question as it was.
        _engine.UIManager.Root.GetInChildren<HeartsRefillPopup>()!.OnQuit();
        Host.Run(0.5);
        Assert.Equal("GameQuitConfirm", State);
        _engine.UIManager.Root.GetInChildren<GameQuitConfirmScreen>()!.BackButton.Get<LxButton>()!.Press();
        Host.Run(0.5);
        Assert.Equal("Game", State);

        // Without a heart the popup comes first; the refill bought there pays for the restart.
        _engine.UIManager.Transition(TransitionCode.GameMenu);
        Host.Run(0.5);
        Press("Restart");
        Host.Run(0.5);
        Press("Restart");
        Host.Run(0.5);
        Assert.Equal("GameQuitConfirmHearts", State);
        Assert.Same(first, board.Sim);
        _engine.UIManager.Root.GetInChildren<HeartsRefillPopup>()!.OnRefill();
        Host.Run(1);
        Assert.Equal("Game", State);
        Assert.NotSame(first, board.Sim);
        Assert.Equal(3, board.Sim!.CurrentLevelNumber);
        // The refill started from zero and one heart went on the restart, which leaves 4.
        Assert.Equal(4, Player.Inventory.Hearts.Current);
        Assert.Equal([], Errors);
    }

    /// <summary>
    /// Each case is the state expected on top; the switch below turns it into the transition that
    /// leads there, with GameTips reached through GameExplanation.
    /// </summary>
    [Theory]
    [InlineData("GameMenu")]
    [InlineData("GameTips")]
    [InlineData("MainMenu")]
    public void A_reload_of_the_content_deals_the_level_anew_under_whatever_screen_covers_it(string covering)
    {
        var board = Play(0);
        var before = board.Sim!;
        // Gives the old sim a word, so the empty list after the reload proves a fresh deal.
        Spell(board, "CAT");
        _engine.UIManager.Transition(
            covering switch
            {
                "GameMenu" => TransitionCode.GameMenu,
                "GameTips" => TransitionCode.GameExplanation,
                _ => TransitionCode.MainMenu,
            }
        );
        Host.Run(0.5);
        Assert.Equal(covering, State);

        // The level is the first one, which a reload restarts all the same.
        var content = _engine.LevelManager.LevelProgressionInfo;
        _engine.HotReload();
        Finish(VtWait.Until(() => _engine.LevelManager.LevelProgressionInfo != content));
        Host.Run(0.1);
        var sim = _engine.LevelManager.GameSim!;
        Assert.NotSame(before, sim);
        Assert.Equal(0, sim.CurrentLevelNumber);
        Assert.Empty(sim.WordsMade);
        // The manager and the board must share the new sim, or the player would return to a board
        // showing the old deal.
        Assert.Same(sim, board.Sim);
        Assert.Equal(covering, State);
        Assert.Equal([], Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_is_recorded_without_score_or_brilliance_its_rewards_pending_and_not_at_all_during_a_contest(
        bool contest
    )
    {
        // Scoring is opened from level 0 before the boot so that the sim really earns a score. The
        // zero in the save then shows that the win was recorded without it, not that there was
        // none.
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.Scoring] = 0;
        var board = Play(0);
        // A contest of mastery levels keeps its own record; a win in the prototype does not force its way past it.
        if (contest)
            Player.MasteryLevels.StartContest();
        var coins = Player.Inventory.Coins;
        var stars = Player.Inventory.Stars;
        var (before, starsBefore, brilliance) = (coins.Current, stars.Current, Player.MainPath.Brilliance);
        Spell(board, "CAT");
        Spell(board, "DOG");
        var sim = board.Sim!;
        Assert.True(sim.PlayerWon);
        Assert.True(sim.CurrentLevelScore > 0);
        var earned = contest ? 0 : sim.GoldEarnedForCompletion() + sim.BonusGoldEarned();
        // Guards against an empty check: outside a contest the coins compared below must be more
        // than zero.
        Assert.True(contest || earned > 0);

        Assert.Equal(contest ? 0 : 1, Player.MainPath.UnlockedLevelIndex);
        Assert.Equal(0, Player.MainPath.HighestLevelScore);
        Assert.Equal(brilliance, Player.MainPath.Brilliance);
        // The coins are owned at once; the same amount stays pending until the reward sequence
        // shows it.
        Assert.Equal(before + earned, coins.Current);
        // The reward sequence shows the coins and the stars, and hands them over when it ends.
        Assert.Equal(earned, coins.VisuallyPending);
        Assert.Equal(stars.Current - starsBefore, stars.VisuallyPending);
        Assert.Equal(!contest, stars.VisuallyPending > 0);
        Assert.Equal([], Errors);
    }

    /// <summary>
    /// Books outrank words: a win with both announces only the books, and one with neither just
    /// continues.
    /// </summary>
    [Theory]
    [InlineData(true, true, "NewBookUnlocks")]
    [InlineData(false, true, "NewWordsFound")]
    [InlineData(false, false, null)]
    public void The_reward_sequence_redeems_the_win_and_leads_on_once_then_the_books_or_words_it_found_are_announced(
        bool books,
        bool words,
        string? news
    )
    {
        Play(0);
        var farm = _engine.LostWordsManager.GetBook("lb_farm");
        var coins = Player.Inventory.Coins;
        // The second 120 marks the coins as pending, matching the 120 in the summary, so there is
        // something to redeem.
        coins.Add(120, 120, "test");
        var win = new LevelWinSummary(
            0,
            3,
            0,
            120,
            [],
            words ? farm.Words.Take(2).ToList() : [],
            books ? [farm] : [],
            1
        );
        // Collects the navigation requests in a list, so the model can be tested apart from the
        // screens of the running engine.
        var ui = new RecordedNavigation();
        var model = new GameVictoryRewardChestSequenceViewModel();
        model.Bind(
            _engine,
            ui,
            new TrellisScreenContext(null, new GameVictoryRewardChestSequenceTransitionContext(default, default, win))
        );
        model.OnScreenShown();
        // Asking before the animation has finished must not lead on.
        model.CheckIfAnimationFinished();
        Assert.Empty(ui.Requests);

        var heard = Listen();
        model.OnAnimationSequenceFinished();
        // Asked twice on purpose: the expected list still holds a single Continue, followed by at
        // most one announcement.
        model.CheckIfAnimationFinished();
        model.CheckIfAnimationFinished();
        string?[] expected = news is null ? ["Continue"] : ["Continue", news];
        Assert.Equal(expected, ui.Requests.Select(request => request.Code.ToString()));
        // The coins are redeemed without a sound of their own.
        Assert.Empty(heard);
        Assert.Equal(0, coins.VisuallyPending);
    }

    [Fact]
    public void The_backdrop_is_the_place_the_save_names_and_a_place_without_one_leaves_it_as_it_was()
    {
        Play(0);
        var backdrop = _engine.UIManager.Root.GetInChildren<SceneBackground>()!;
        // A new save names the first place before any is unlocked.
        Assert.Equal(Player.Metagame.CurrentGameLocationId, backdrop.ShownLocation);
        var shown = Assert.Single(backdrop.Node.GetAllInChildren<Image>()).Sprite;

        // With an empty blueprint list the lookup fails for any place. Unlocking Tulum makes the
        // save name it, and Refresh must then log one error and keep both the old location and its
        // sprite.
        backdrop.Model!.Backgrounds = new SceneBackgroundBlueprintConfig([]);
        Player.Metagame.UnlockBackground(LocationId.Mexico_Tulum);
        backdrop.Refresh();
        Assert.NotEqual(LocationId.Mexico_Tulum, backdrop.ShownLocation);
        Assert.Equal(shown, Assert.Single(backdrop.Node.GetAllInChildren<Image>()).Sprite);
        Assert.Contains("No LocationId configured with id Mexico_Tulum", Assert.Single(Errors));
    }

    [Fact]
    public void The_board_is_live_only_while_the_game_screen_shows_and_the_owl_comes_again_each_time_it_is_shown()
    {
        var board = Play(0);
        var screen = _engine.UIManager.Root.GetInChildren<GameScreen>()!;
        Assert.True(_engine.LevelManager.IsPlayingLevel);
        // Gives the owl its turn by hand, so that Played is true before the menu opens.
        screen.Hoot.OnHoot();

        // The menu over the level leaves the screen up: the owl has had its turn.
        _engine.UIManager.Transition(TransitionCode.GameMenu);
        // Back follows at once, so the menu opens and closes without the game screen being shown
        // anew.
        _engine.UIManager.Transition(TransitionCode.Back);
        Host.Run(0.5);
        Assert.True(screen.Hoot.Played);

        _engine.UIManager.Transition(TransitionCode.MainMenu);
        Host.Run(2);
        // Going home switches the board off but does not destroy it; the same board object is
        // active again below.
        Assert.False(board.Node.ActiveSelf);
        Assert.False(_engine.LevelManager.IsPlayingLevel);

        _engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(1);
        Assert.True(board.Node.ActiveSelf);
        Assert.True(_engine.LevelManager.IsPlayingLevel);
        // Showing the screen again resets Played, unlike the return from the menu above.
        Assert.False(screen.Hoot.Played);
    }
}
