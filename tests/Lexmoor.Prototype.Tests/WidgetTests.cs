/*
 * Tests small widgets and popups one by one, most of them without booting the game. View models
 * are bound to a navigation double that records the requests, while widgets that need frames are
 * hung under Stage.Root and advanced with Host.Run. Nodes put on the stage are destroyed at the
 * end of their test.
 */
using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

/// <summary>The widgets that several prototype screens share.</summary>
public sealed class WidgetTests : SaveTest
{
    private readonly RecordedNavigation _ui = new();

    /// <summary>
    /// The limit is a single coin: 0 gets the plain button and the empty picture, 1 already gets
    /// the cheer.
    /// </summary>
    [Theory]
    [InlineData(0, "Okay")]
    [InlineData(1, "Neat!")]
    [InlineData(2500, "Neat!")]
    public void The_coins_popup_tells_the_balance_and_cheers_only_when_there_are_some(int coins, string button)
    {
        UIUtilities.ShowCoinsPopup(_ui, coins);
        var (code, context) = Assert.Single(_ui.Requests);
        Assert.Equal(TransitionCode.BasicInfoPopup, code);
        var info = Assert.IsType<BasicInfoScreenTransitionContext>(context);
        Assert.Equal($"You have <color=#FFD700>{Utilities.FormatNumber(coins)}</color> coins", info.Body);
        Assert.Equal(button, info.ButtonText);
        Assert.Equal(coins >= 1 ? Art.CoinsPicture : Art.NoCoinsPicture, info.Image);
    }

    [Theory]
    [InlineData("Claim", true, true, "Claim")]
    [InlineData(null, true, false, "Okay")]
    [InlineData(null, false, false, "Okay")]
    public void An_info_popup_reads_okay_without_a_button_text_and_shows_only_the_picture_it_is_given(
        string? buttonText,
        bool showButton,
        bool withImage,
        string label
    )
    {
        // The callback notes the newest request at the moment it runs, which reveals the order:
        // had it run before the transition, Back would not be there to see.
        var codes = new List<object>();
        var context = new BasicInfoScreenTransitionContext(
            "Title",
            "Body",
            buttonText,
            OnButton: () => codes.Add(_ui.Requests[^1].Code),
            Image: withImage ? Art.CoinsPicture : null,
            ShowButton: showButton
        );
        var model = new BasicInfoScreenViewModel();
        // The model is bound first because the screen reads its texts and picture from it.
        model.Bind(new Engine(), _ui, new TrellisScreenContext(null, context));
        var screen = new BasicInfoScreen();
        screen.Bind(model);
        Assert.Equal((showButton, label, withImage), (screen.ButtonShown, screen.ButtonLabel, screen.ImageShown));
        // Its one button is the only way out.
        Assert.Single(screen.Node.GetAllInChildren<LxButton>(includeInactive: true));

        var heard = Sounds.Listen();
        screen.OnSubmit();
        // Back first, then the callback, which sees it.
        Assert.Equal(TransitionCode.Back, Assert.Single(codes));
        Assert.Equal([LxSoundId.CloseScreen], heard);
        screen.Node.DestroyNow();
    }

    [Fact]
    public void A_tooltip_takes_the_box_of_its_half_of_the_screen_and_stays_for_the_same_text_and_source()
    {
        var layer = new ToolTipLayer();
        Stage.Root.AddChild(layer.Node);
        var source = new Node("Source");
        Stage.Root.AddChild(source);
        layer.Display(0, 100, "A tip that is long enough to wrap over more than one line", source);
        Host.Run(0.5);
        Assert.True(layer.Showing);
        // Single also proves that just one box is active, here the one for the right half, to
        // which x = 0 belongs.
        var right = layer.Node.GetAllInChildren<ToolTipBox>().Single(box => box.Node.ActiveSelf);
        // Three lines at 25 characters: the box sits two font sizes below the point.
        Assert.Equal(3, right.Text.Split('\n').Length);
        Assert.Equal(100 - 2 * TextStyle.LightStrong.Size, right.Node.Position.Y, 3);

        // An x below 0 lies in the left half, so the other box takes over and the first must be
        // off.
        layer.Display(-200, 100, "Another", source);
        Host.Run(0.5);
        var left = layer.Node.GetAllInChildren<ToolTipBox>().Single(box => box.Node.ActiveSelf);
        Assert.NotSame(right, left);
        Assert.Equal("Another", layer.Text);

        layer.DoHide();
        Assert.False(layer.Showing);
        Assert.Equal("", layer.Text);
        source.DestroyNow();
        layer.Node.DestroyNow();
    }

    [Fact]
    public void The_tips_turn_round_at_either_end_and_the_hearts_counter_reads_full_without_time_left()
    {
        var tips = new TipsCarousel(["a", "b", "c", "d"]);
        // Starting from the first of four tips, stepping back wraps to index 3, and stepping on
        // from there wraps to 0.
        tips.PreviousTip();
        Assert.Equal(3, tips.Index);
        tips.NextTip();
        Assert.Equal(0, tips.Index);

        var lives = new OldLivesWidget();
        lives.UpdateTimeTillFull(0);
        Assert.Equal("FULL", lives.TimeText);
        lives.UpdateTimeTillFull(270);
        Assert.Equal(Utilities.FormatTimePretty(270), lives.TimeText);
    }

    /// <summary>
    /// The fill is the elapsed time over the shortest stay, held at 1: 1.1 / 2.2 = 0.5, while 5
    /// seconds still gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1.1, 0.5)]
    [InlineData(2.2, 1)]
    [InlineData(5, 1)]
    public void The_splash_bar_fills_with_real_time_and_stays_full_after_its_shortest_stay(double seconds, float fill)
    {
        // The clock is a delegate with a fixed answer, so the frames run below refresh the bar
        // without moving its time.
        var splash = new SplashScreen(new FakeSplashScreenViewModel(2.2f, () => seconds));
        Stage.Root.AddChild(splash.Node);
        Host.Run(0.05);
        Assert.Equal(fill, splash.LoadingBar.Progress, 3);
        splash.Node.DestroyNow();
    }

    /// <summary>
    /// Case and outer spaces do not matter, but the word must match as a whole: "owls" fails
    /// although it begins with "owl".
    /// </summary>
    [Theory]
    [InlineData("Owl ", true)]
    [InlineData("HOOT", true)]
    [InlineData("hooter", true)]
    [InlineData("owls", false)]
    public void The_owl_answers_its_own_words_however_they_are_typed(string word, bool owl) =>
        Assert.Equal(owl, HootConfirmScreen.IsOwlWord(word));

    [Fact]
    public void The_owl_swoops_once_until_its_mark_is_cleared()
    {
        var hoot = new HootConfirmScreen();
        Stage.Root.AddChild(hoot.Node);
        hoot.OnHoot();
        Assert.True(hoot.Played);
        Host.Run(0.2);
        Assert.True(hoot.Node.ActiveSelf);
        // Clears only the mark; the swoop in flight goes on.
        hoot.ClearPlayed();
        Assert.False(hoot.Played);

        // Another owl's word while the swoop flies starts it over: one swoop, which ends a whole swoop later.
        hoot.OnHoot();
        // A second controller on the node would let the first swoop's end hide the owl too early.
        Assert.Single(hoot.Node.Components.OfType<MotionController>());
        // The first swoop began 0.2 seconds before the restart, so by now it would be 0.1 past its
        // end; the owl still showing proves that the time starts over. The next 0.3 seconds take
        // it 0.2 past the new end.
        Host.Run(hoot.Duration - 0.1);
        Assert.True(hoot.Node.ActiveSelf);
        Host.Run(0.3);
        Assert.False(hoot.Node.ActiveSelf);
        hoot.Node.DestroyNow();
    }

    /// <summary>
    /// Without a word the button is transparent and takes no hits. An inscribed word keeps it
    /// visible and hittable, but ticked and no longer listening.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0f, false, false)]
    [InlineData("farm", true, 1f, true, false)]
    [InlineData("farm", false, 1f, false, true)]
    public void The_inscribe_button_is_live_while_its_word_waits_ticked_once_inscribed_and_gone_without_one(
        string? word,
        bool awaiting,
        float alpha,
        bool live,
        bool ticked
    )
    {
        var inscribe = new BestWordsInscribeButton();
        Stage.Root.AddChild(inscribe.Node);
        var clicks = 0;

        inscribe.SetLostWord(word, awaiting, () => clicks++);

        Assert.Equal(alpha, inscribe.CanvasGroup.Alpha);
        Assert.Equal(word is not null, inscribe.CanvasGroup.BlocksHits && inscribe.CanvasGroup.Interactable);
        Assert.Equal(live, inscribe.Button.IsListening);
        if (word is null)
            return;
        Assert.Equal(ticked, inscribe.CheckMark.ActiveSelf);
        // Press runs the callback in the ticked case too, where IsListening is false.
        inscribe.Button.Press();
        Assert.Equal(1, clicks);
    }
}
