/*
 * Drives the power-up buttons of a real board and reads the outcome from the save, the simulation,
 * the UI state and the sounds heard. Each test starts with Play, which prepares the save, boots
 * the engine and enters a level; Open then brings up the screen of card copies, and Tap presses a
 * button within it. Host.Run moves virtual time on between a press and its check, since the
 * screens and the board need frames to follow.
 */
namespace LexmoorPrototype.Tests;

/// <summary>The remove-card power-up over a real boot: its screen of card copies and how a use is paid.</summary>
public sealed class RemoveCardTests : SaveTest
{
    private Engine _engine = null!;

    private GameBoard Play(int level = 0)
    {
        // The tutorial step and the two features go into the save before the boot, so the engine
        // starts with them already in place.
        Player.Tutorial.AddTutorialStepSeen("Proto_Welcome");
        foreach (var power in new[] { GameFeature.WildPowerUp, GameFeature.RemoveCardPowerUp })
            Player.Metagame.EnableFeature(power);
        _engine = Boot();
        _engine.UIManager.Transition(TransitionCode.Game, new GameScreenTransitionContext(level));
        Host.Run(2);
        return _engine.LevelManager.GameBoard!;
    }

    private RemoveCardUseConfirmScreen Open(GameBoard board)
    {
        board.RemoveCardPowerupWidget.Button.Press();
        Host.Run(0.5);
        Assert.Equal("RemoveConfirm", _engine.UIManager.CurrentStateId);
        return _engine.UIManager.Root.GetInChildren<RemoveCardUseConfirmScreen>()!;
    }

    /// <summary>
    /// Without a name the first button found is pressed; a view with no match throws instead of
    /// passing quietly.
    /// </summary>
    private static void Tap(Component view, string? name = null) =>
        view.Node.GetAllInChildren<Button>().First(button => name is null || button.Node.Name == name).Press();

    [Fact]
    public void A_tapped_copy_takes_its_card_away_paid_by_a_token_first_then_by_coins_and_closing_costs_nothing()
    {
        var board = Play();
        var tokens = Player.Inventory.FreeRemoveCardTokens;
        var coins = Player.Inventory.Coins;
        // A new save holds a few free uses; one is kept.
        tokens.Spend(tokens.Current - 1, 0, "test");
        var before = coins.Current;

        var screen = Open(board);
        Assert.Equal(6, screen.Copies.Count);
        Assert.Equal("Free!", screen.CostText);
        Assert.False(screen.CoinsIconShown);
        // The one token left pays for this card, so the coins stay as they were and five of the
        // six cards remain.
        Tap(screen.Copies[0]);
        Host.Run(1);
        Assert.Equal("Game", _engine.UIManager.CurrentStateId);
        Assert.Equal(0, tokens.Current);
        Assert.Equal(before, coins.Current);
        Assert.Equal(5, board.RevealedTableauTiles().Count());

        // Leaves exactly 300 coins, so that the price of 250 can be told from the 50 left after
        // the last removal.
        coins.Spend(coins.Current - 300, 0, "test");
        screen = Open(board);
        Assert.Equal("250", screen.CostText);
        Assert.True(screen.CoinsIconShown);
        Tap(screen, "Close");
        Host.Run(0.5);
        Assert.Equal("Game", _engine.UIManager.CurrentStateId);
        Assert.Equal(300, coins.Current);
        Assert.Equal(5, board.RevealedTableauTiles().Count());

        screen = Open(board);
        Assert.Equal(5, screen.Copies.Count);
        // The last copy is tapped this time, where the first use took the first one.
        Tap(screen.Copies[^1]);
        Host.Run(1);
        Assert.Equal(50, coins.Current);
        Assert.Equal(4, board.RevealedTableauTiles().Count());
        Assert.Equal([], Errors);
    }

    [Fact]
    public void A_second_wild_card_is_refused_while_one_waits_in_its_pile()
    {
        var board = Play();
        // Puts one wild card in the pile before the button is pressed, so the press must end in an
        // information popup with the count still at one.
        board.Sim!.GrantWildCardPower();
        board.GrantWildCardPowerupWidget.Button.Press();
        Host.Run(0.5);
        Assert.Equal("GameInfo", _engine.UIManager.CurrentStateId);
        Assert.Equal(1, board.Sim.CurrentNumWildCardsInPile);
    }

    [Fact]
    public void A_key_taken_away_sounds_its_unlock_once_and_the_word_after_it_sounds_as_a_plain_word()
    {
        // This level holds a key under two rows of cards, and a lock.
        var board = Play(11);
        var sim = board.Sim!;
        var key = sim.Cards.Single(card => card.TileType == LxTileType.key);
        // Clears the cards lying over the key one by one. First throws when no card matches, so
        // the loop cannot run on for ever if the level changes.
        while (!key.Revealed)
            sim.Cards.First(card =>
                    card is { Revealed: true, InTableau: true, TileType: LxTileType.none, Layer: > 0, PosX: > 1.4f }
                )
                .RemoveCard();
        Host.Run(0.5);
        // Listening starts only now, so sounds from uncovering the key are not counted.
        var heard = Sounds.Listen();

        key.RemoveCard();
        Host.Run(0.5);
        Assert.Equal(1, heard.Count(sound => sound == LxSoundId.CardUnlock));
        Assert.False(sim.Cards.Single(card => card.TileType == LxTileType.keylock).LockedCard);

        // The level's letters are drawn at random: three of the cards left are made to spell a word.
        var word = sim
            .Cards.Where(card => card is { Revealed: true, InTableau: true, TileType: LxTileType.none })
            .Take(3)
            .ToList();
        // ToList has fixed the three cards already, so playing one cannot change which come next.
        foreach (var (card, letter) in word.Zip("CAT"))
        {
            card.Data.LetterTileConfig = _engine.Config.TileLookup[letter.ToString()];
            sim.PlayCardFromTableau(card);
        }
        // Drops the unlock heard above; otherwise the check that the word makes no such sound
        // would fail.
        heard.Clear();
        board.OnSubmitPressed();
        Host.Run(0.1);
        Assert.Single(sim.WordsMade);
        Assert.DoesNotContain(LxSoundId.CardUnlock, heard);
        Assert.Contains(LxSoundId.WordValid, heard);
        Assert.Equal([], Errors);
    }

    [Fact]
    public void A_tap_once_the_level_has_ended_opens_nothing_and_spends_nothing()
    {
        var board = Play();
        var coins = Player.Inventory.Coins.Current;
        var tokens = Player.Inventory.FreeRemoveCardTokens.Current;
        var sim = board.Sim!;
        foreach (var word in new[] { "CAT", "DOG" })
        {
            // The search is made anew for each letter, so it passes over cards that have left the
            // tableau.
            foreach (var letter in word)
                sim.PlayCardFromTableau(
                    sim.Cards.First(card => card.InTableau && card.Revealed && card.Letter == letter.ToString())
                );
            board.OnSubmitPressed();
            Host.Run(0.1);
        }
        // Won, and still celebrating on the board.
        Assert.True(sim.PlayerWon);
        Assert.Equal("Game", _engine.UIManager.CurrentStateId);

        board.RemoveCardPowerupWidget.Button.Press();
        Host.Run(0.2);
        Assert.Equal("Game", _engine.UIManager.CurrentStateId);
        // Both amounts were read before the words were played, so neither the win nor the press
        // may have changed them by now.
        Assert.Equal((coins, tokens), (Player.Inventory.Coins.Current, Player.Inventory.FreeRemoveCardTokens.Current));
    }
}
