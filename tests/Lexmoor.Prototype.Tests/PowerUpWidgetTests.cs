/*
 * Checks the power-up buttons, their confirm screens, the coins popup and the offer of more cards
 * by pressing real buttons in a booted game. Play prepares the save, boots the engine and enters a
 * level; State, Press and Tap then work on that engine, so Play has to come first. Tests set
 * balances with SetTo, act, let the host run, and compare the current screen id, the balances and
 * the simulation.
 */
namespace LexmoorPrototype.Tests;

/// <summary>The board's power-up buttons and its offer of more cards, over a real boot: who pays, and what opens.</summary>
public sealed class PowerUpWidgetTests : SaveTest
{
    private Engine _engine = null!;

    /// <summary>
    /// Save changes come before Boot, so the engine starts with the tutorial step seen and, unless
    /// powersOn is false, both powers enabled. The two seconds run after the transition let the
    /// level open before its board is read.
    /// </summary>
    private GameBoard Play(int level = 0, bool powersOn = true)
    {
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        if (powersOn)
            foreach (var power in new[] { GameFeature.WildPowerUp, GameFeature.ShufflePowerUp })
                Player.Metagame.EnableFeature(power);
        _engine = Boot();
        _engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(level));
        Host.Run(2);
        return _engine.LevelManager.GameBoard!;
    }

    private string State => _engine.UIManager.CurrentStateId;

    /// <summary>
    /// Reaches an exact balance through the currency's own Spend and Add, whatever the save held
    /// before. With 500 held and 100 wanted it spends 400; with 0 held and 100 wanted it adds 100;
    /// an equal balance is left alone.
    /// </summary>
    private static void SetTo(LxConsumableItemSaveController currency, int amount)
    {
        if (currency.Current > amount)
            currency.Spend(currency.Current - amount, 0, "test");
        else if (currency.Current < amount)
            currency.Add(amount - currency.Current, 0, "test");
    }

    /// <summary>
    /// Finds a button by the exact text of a label beneath it, leaving out inactive buttons. First
    /// throws when none matches, so a press also proves that the label is on screen. If several
    /// match, the first found is pressed, so the text should be unique among active buttons.
    /// </summary>
    private void Press(string label)
    {
        _engine
            .UIManager.Root.GetAllInChildren<LxButton>(includeInactive: false)
            .First(button => button.Node.GetAllInChildren<Label>().Any(text => text.Text == label))
            .Press();
        Host.Run(0.5);
    }

    /// <summary>
    /// Presses the widget's button directly, with no pointer input, then gives the screen that
    /// opens half a second to settle.
    /// </summary>
    private void Tap(PowerUpWidget widget)
    {
        widget.Button.Press();
        Host.Run(0.5);
    }

    [Theory]
    // A free use pays before coins, and with one the confirm screen opens even without coins.
    [InlineData(1, 0, 0, 0)]
    [InlineData(1, 500, 0, 500)]
    [InlineData(0, 500, 0, 100)]
    public void A_wild_card_is_paid_by_a_free_use_first_then_by_400_coins(
        int tokens,
        int coins,
        int tokensAfter,
        int coinsAfter
    )
    {
        var board = Play();
        SetTo(Player.Inventory.FreeWildCardTokens, tokens);
        SetTo(Player.Inventory.Coins, coins);

        Tap(board.GrantWildCardPowerupWidget);
        Assert.Equal("WildConfirm", State);
        // The label names who pays, so the lookup fails if the confirm screen offers the wrong
        // payment. In the last row no token is held, so 400 is pressed and 500 coins become 100.
        Press(tokens > 0 ? "Free!" : "400");

        Assert.Equal("Game", State);
        Assert.Equal(1, board.Sim!.CurrentNumWildCardsInPile);
        Assert.True(board.WildPile.Showing);
        Assert.Equal(tokensAfter, Player.Inventory.FreeWildCardTokens.Current);
        Assert.Equal(coinsAfter, Player.Inventory.Coins.Current);
        Assert.Equal([], Errors);
    }

    [Theory]
    // The two powers click again as they answer, after their button's own click.
    [InlineData("wild", new[] { LxSoundId.ButtonClick, LxSoundId.ButtonClick })]
    [InlineData("shuffle", new[] { LxSoundId.ButtonClick, LxSoundId.ButtonClick })]
    // The board's play sounds a tap of the wild pile, and the coins popup comes without a click.
    [InlineData("wild pile", new[] { LxSoundId.TileClicked })]
    [InlineData("coins", new LxSoundId[0])]
    public void A_press_sounds_what_it_does_and_no_more(string pressed, LxSoundId[] sounds)
    {
        var board = Play();
        // Puts a wild card in the pile, so that the wild pile case has one to tap.
        board.Sim!.GrantWildCardPower();
        // The amount is also the search key: the coins button is found below by its label reading
        // 5000, so the two must change together.
        SetTo(Player.Inventory.Coins, 5000);
        Host.Run(0.5);
        var button = pressed switch
        {
            "wild" => board.GrantWildCardPowerupWidget.Button,
            "shuffle" => board.ShufflePowerupWidget.Button,
            "wild pile" => board.WildPile.Node.GetInChildren<LxButton>()!,
            _ => board.Node.GetAllInChildren<LxButton>().First(b => b.Node.GetInChildren<Label>()?.Text == "5000"),
        };
        // Listening starts after the setup and the sounds are compared straight after the press,
        // with no frames run between, so only what the press itself plays is counted.
        var heard = Listen();
        button.Press();
        Assert.Equal(sounds, heard);
    }

    [Fact]
    public void The_shuffle_opens_its_confirm_with_a_free_shuffle_held_short_of_coins_and_a_closed_confirm_takes_nothing()
    {
        var board = Play();
        var tokens = Player.Inventory.FreeShufflePowerupTokens;
        SetTo(tokens, 2);
        SetTo(Player.Inventory.Coins, 100);

        // A free shuffle pays, so no coins popup comes between.
        Tap(board.ShufflePowerupWidget);
        Assert.Equal("ShuffleConfirm", State);
        // Leaving by Back must keep both balances, which shows that payment happens on confirming
        // and not on opening.
        _engine.UIManager.Transition(TransitionCode.Back);
        Host.Run(0.5);
        Assert.Equal((2, 100), (tokens.Current, Player.Inventory.Coins.Current));

        Tap(board.ShufflePowerupWidget);
        Press("Free!");
        Assert.Equal("Game", State);
        // Confirming takes one of the two free shuffles and leaves the 100 coins untouched.
        Assert.Equal((1, 100), (tokens.Current, Player.Inventory.Coins.Current));
        Assert.Equal("1", board.ShufflePowerupWidget.ShownFreeTokens);

        // Short of both, the coins popup comes first.
        SetTo(tokens, 0);
        Tap(board.ShufflePowerupWidget);
        Assert.Equal("GameInfo", State);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void Without_coins_or_a_free_use_the_one_time_gift_leads_on_to_the_confirm_screen_and_then_only_a_notice()
    {
        var board = Play();
        SetTo(Player.Inventory.FreeWildCardTokens, 0);
        SetTo(Player.Inventory.Coins, 100);

        Tap(board.GrantWildCardPowerupWidget);
        Assert.Equal("GameInfo", State);
        // The gift is already in the balance when the popup opens: 100 + 5000 gives 5100, before
        // Claim is pressed. Claim then leads on to the confirm screen.
        Assert.Equal(5100, Player.Inventory.Coins.Current);
        Press("Claim");
        Assert.Equal("WildConfirm", State);

        _engine.UIManager.Transition(TransitionCode.Back);
        Host.Run(0.5);
        // Back to 100 coins, because the gift would otherwise still cover the price. With the gift
        // used up, the same tap opens the same screen id but the balance stays at 100.
        SetTo(Player.Inventory.Coins, 100);
        Tap(board.GrantWildCardPowerupWidget);
        Assert.Equal("GameInfo", State);
        Assert.Equal(100, Player.Inventory.Coins.Current);
    }

    [Fact]
    public void A_power_not_yet_unlocked_shows_its_padlock_and_price_and_its_free_uses_follow_the_save()
    {
        var board = Play(powersOn: false);
        var wild = board.GrantWildCardPowerupWidget;
        Assert.True(wild.Locked);
        Assert.Equal("400", wild.CostText);

        Player.Metagame.EnableFeature(GameFeature.ShufflePowerUp);
        // The feature is enabled while the game is already running, so the level is entered again
        // before the shuffle widget is checked for its unlocked state.
        _engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(0));
        Host.Run(2);
        var shuffle = board.ShufflePowerupWidget;
        Assert.False(shuffle.Locked);
        SetTo(Player.Inventory.FreeShufflePowerupTokens, 3);
        Assert.Equal("3", shuffle.ShownFreeTokens);
        // At zero the widget reports null, not the text "0", so a count is shown only while free
        // uses remain.
        SetTo(Player.Inventory.FreeShufflePowerupTokens, 0);
        Assert.Null(shuffle.ShownFreeTokens);
    }

    [Fact]
    public void A_placeholder_power_stays_a_padlock_at_a_price_no_one_pays_and_refuses_to_be_used()
    {
        var board = Play();
        var inventory = Player.Inventory;
        var locked = new LockedWidgetViewModel(
            _engine.UIManager,
            board.Sim!,
            Player,
            inventory.Coins,
            inventory.FreeShufflePowerupTokens
        );
        var widget = board.ShufflePowerupWidget;
        // Binding swaps the placeholder model into a live widget that was unlocked, so the padlock
        // and price read next come from that model. Its handlers are then called directly to catch
        // their exceptions.
        widget.Bind(locked);
        Assert.True(widget.Locked);
        Assert.Equal("99999999", widget.CostText);
        Assert.Throws<NotImplementedException>(locked.OnPowerUpButtonTapped);
        Assert.Throws<NotImplementedException>(() => locked.OnConfirmUse(true));
    }

    [Fact]
    public void More_cards_cost_more_each_time_up_to_2000_and_a_player_short_of_coins_gets_nothing()
    {
        var board = Play(1);
        var sim = board.Sim!;
        // The offer depends on an empty draw pile, so the pile is drained through the simulation
        // instead of by taps.
        while (sim.HasDrawCards)
            sim.DrawCard();
        // The offer comes once the last card lands on the waste pile.
        Host.Run(0.5);
        Assert.True(board.DrawMoreCards.Showing);
        // The coins show while the offer does, and the how-to-play button stays.
        Assert.True(board.ExplanationButton.Node.ActiveSelf);

        SetTo(Player.Inventory.Coins, 20000);
        var heard = Listen();
        var getMore = board.DrawMoreCards.Node.GetInChildren<LxButton>()!;
        // The last price appears twice to prove that it stops rising. The seven purchases cost
        // 8000 together, so the 20000 coins set above cover them all.
        int[] costs = [250, 500, 750, 1000, 1500, 2000, 2000];
        foreach (var cost in costs)
        {
            Assert.Equal($"{cost}", board.DrawMoreCards.CostText);
            var before = Player.Inventory.Coins.Current;
            // The same list keeps collecting sounds, so it is emptied to compare this press alone.
            heard.Clear();
            getMore.Press();
            Assert.Equal([LxSoundId.FillDrawPile], heard);
            Assert.Equal(before - cost, Player.Inventory.Coins.Current);
            Assert.Equal(GameSim.kGetMoreCardsAmount, sim.DrawCardsLeft);
            Assert.False(board.DrawMoreCards.Showing);
            Assert.True(board.ExplanationButton.Node.ActiveSelf);
            // Drawing the bought cards empties the pile again, which brings the offer back at its
            // next price.
            while (sim.HasDrawCards)
                sim.DrawCard();
            Host.Run(0.5);
        }

        // The one-time gift has not been taken in this save: spend it first, so that only the notice remains.
        Player.Metagame.CountUpFreeCoinsGift();
        SetTo(Player.Inventory.Coins, 100);
        board.DrawMoreCards.OnGetMoreCardsClicked();
        Host.Run(0.5);
        Assert.Equal("GameInfo", State);
        // The refused purchase takes no coins and adds no cards.
        Assert.Equal((100, 0), (Player.Inventory.Coins.Current, sim.DrawCardsLeft));

        // A level that has run dry can be given up from the offer, which asks first.
        _engine.UIManager.Transition(TransitionCode.Back);
        Host.Run(0.5);
        board.DrawMoreCards.OnEndGameClicked();
        Host.Run(0.5);
        Assert.Equal("GameQuitConfirm", State);
        var confirm = _engine.UIManager.Root.GetInChildren<GameQuitConfirmScreen>()!;
        Assert.True(confirm.QuitHeader.ActiveSelf);
        // Confirming must both end the simulation as a failure and move the interface to the loss
        // screen, so the two are compared together.
        confirm.QuitButton.GetInChildren<LxButton>()!.Press();
        Host.Run(0.5);
        Assert.Equal((GameSimState.GameOverFailure, "Loss"), (sim.State, State));
    }
}
