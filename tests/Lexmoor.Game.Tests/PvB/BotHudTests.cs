/*
 * Drives the panels of a bot level directly and reads back what is shown. The constructor puts the
 * game view on the stage, and each test calls Deal to bind it to a new duel before it touches a
 * panel. Host.Step and Host.Run advance the frames that layout and animation need.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The top bar and the toasts of a bot level, on a real board.</summary>
public sealed class BotHudTests : AppTest
{
    private readonly LxGameView _view = new();

    public BotHudTests()
    {
        // Pictures stay unloaded: the portraits draw blanks.
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        App.AddressablesManager.InitCardBacksAssets();
        Host.Step();
        Stage.Root.AddChild(_view.Node);
    }

    private LxPuzzleTopHUDPvBPanel Hud => _view.TopHUDPvB;

    /// <summary>
    /// Initialize has to come before the first update, and the step afterwards lets the view settle
    /// before a test reads it.
    /// </summary>
    private Duel Deal(string cards = "C A T S")
    {
        var duel = new Duel(cards);
        _view.Initialize(duel.Table.Game, App);
        _view.UpdateFromModel(duel.Table.Game);
        Host.Step();
        return duel;
    }

    private static List<string> TextsOn(Component view) =>
        [.. view.Node.GetAllInChildren<Label>(includeInactive: false).Select(label => label.PlainText)];

    /// <summary>
    /// Counts active components only, so one that exists but is hidden counts as zero.
    /// </summary>
    private static int Shown<T>(Component view)
        where T : Component => view.Node.GetAllInChildren<T>(includeInactive: false).Count();

    [Fact]
    public void The_player_shows_a_portrait_alone()
    {
        Deal();
        Assert.DoesNotContain(Player.PlayerProfile.GetDisplayNameOr("You"), TextsOn(Hud));
        Assert.Equal(2, Shown<LxAvatarIcon>(Hud));
        // A duel has no bonus goals: no meter shows, though the row is left up.
        Assert.Equal(0, Shown<LxPuzzleBonusGoalsManagerPanel>(Hud));
    }

    /// <summary>
    /// Sends two submit commands straight to the counter, one with 3 cards left and one with 0.
    /// </summary>
    [Fact]
    public void The_goal_counter_keeps_one_card_back_still_and_a_win_ticks_off_counter_label_and_card()
    {
        var duel = Deal();
        var counter = Hud.CardsRemaining;
        Assert.Equal(1, Shown<LxCardBackIcon>(counter));
        Assert.Equal(0, Shown<LxDoubleCardDisplay>(counter));

        var card = duel.Table.Game.Tableau.Tiles[0];
        counter.UpdateFromCommand(
            new LxCardSubmitCommand(card, LxCardLocation.TileRack, 0, 1) { WinCardsRemaining = 3 },
            false
        );
        // Early enough to catch a pop of the number, which must already stand at its normal scale.
        Host.Run(0.05);
        var number = counter.Node.GetAllInChildren<Label>(includeInactive: false).Single(label => label.Text == "3");
        Assert.Equal(Vector2.One, number.Node.LocalScale);

        counter.UpdateFromCommand(
            new LxCardSubmitCommand(card, LxCardLocation.TileRack, 0, 1) { WinCardsRemaining = 0 },
            true
        );
        // Read before the next step: the number has to vanish at once, leaving the level label
        // alone.
        Assert.Equal(["Level 1"], TextsOn(counter));
        Assert.Equal(0, Shown<LxDoubleCardDisplay>(counter));
        Host.Step();
        var check = counter.Node.Find("CheckMark")!;
        Assert.True(check.ActiveSelf);
        Assert.Equal(Vector2.One, check.LocalScale);
    }

    /// <summary>
    /// A three-digit preview must push the sparkle more than 20 units further right than a
    /// one-digit one.
    /// </summary>
    [Fact]
    public void The_preview_sparkle_sits_after_the_digits_and_goes_with_the_next_score()
    {
        Deal();
        var bar = Hud.PlayerProgress;

        bar.PreviewScore(7, isValidWord: true);
        var one = bar.PreviewFxOffset!.Value.X;
        bar.PreviewScore(570, isValidWord: true);
        var three = bar.PreviewFxOffset!.Value.X;
        Assert.True(three > one + 20, $"{one} then {three}");
        Assert.True(one > 0);

        bar.PreviewScore(7, isValidWord: false);
        Assert.Null(bar.PreviewFxOffset);
        // The refused word has already cleared the offset, so it is set again; otherwise the last
        // check would pass without UpdateScore doing anything.
        bar.PreviewScore(7, isValidWord: true);
        bar.UpdateScore(12, animate: false);
        Assert.Null(bar.PreviewFxOffset);
    }

    [Fact]
    public void The_opponents_turn_toast_keeps_its_two_lines_inside_the_ribbon()
    {
        Deal();
        _view.ToastTurnPvBPanel.ShowTurnToastText("Opponent's\nTurn", isYourTurn: false);
        Host.Run(0.3);

        var text = _view.ToastTurnPvBPanel.ScoreAndTurnToastText;
        // Exactly two lines means that the line break in the text is the only one and neither half
        // has wrapped.
        Assert.Equal(2, text.LineCount);
        Assert.False(text.Overflows);
    }
}
