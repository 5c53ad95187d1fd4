/*
 * Tests the stats tab of the profile: its intro timelines, tooltips, word-length bars and replay
 * after a hot reload. A figure plays only when its turn has come and it has also appeared on
 * screen, so the intro tests call PrepareIntro, mark every widget as seen and only then start a
 * timeline. The host steps time forward and the tests read HasPlayed. One panel, attached to the
 * stage, is shared by the steps of a test.
 */
namespace LexmoorSolitaire.Tests;

public sealed class ProfileStatsPanelTests : AppTest
{
    private readonly LxProfileStatsTab _panel = new();

    public ProfileStatsPanelTests() => Stage.Root.AddChild(_panel.Node);

    /// <summary>
    /// The timelines belong to a panel instance, which static data cannot reach, so each case
    /// passes the property's name and the test picks the timeline from it. The flags say whether
    /// the library and the mastery figures should play.
    /// </summary>
    public static TheoryData<string, bool, bool> Intros =>
        new()
        {
            { nameof(LxProfileStatsTab.AnimateStats), true, false },
            { nameof(LxProfileStatsTab.AnimateStatsWithoutLibrary), false, true },
            { nameof(LxProfileStatsTab.AnimateStatsWithMasteryLevels), true, true },
        };

    /// <summary>An intro reaches every figure of the sections it is for, and none of those it leaves out.</summary>
    [Theory]
    [MemberData(nameof(Intros))]
    public void AnIntroPlaysTheFiguresOfItsSections(string intro, bool library, bool mastery)
    {
        _panel.PrepareIntro(animate: true);
        // Stands in for the widgets scrolling into view. Without it a figure whose turn came would
        // still wait.
        foreach (var widget in _panel.AllWidgets)
            widget.SetHasAppearedOnScreen();
        var timeline = intro switch
        {
            nameof(LxProfileStatsTab.AnimateStats) => _panel.AnimateStats,
            nameof(LxProfileStatsTab.AnimateStatsWithoutLibrary) => _panel.AnimateStatsWithoutLibrary,
            _ => _panel.AnimateStatsWithMasteryLevels,
        };

        var played = timeline.PlayAsync();
        Host.RunUntil(() => played.IsCompleted, 10);

        foreach (var widget in _panel.AllWidgets)
        {
            // A library figure follows the library flag and a mastery figure the mastery flag,
            // while a figure in neither section must play in every intro. For AnimateStats, with
            // true and false, only the mastery figures stay still.
            var inSection = Within(widget, _panel.LibrarySections)
                ? library
                : !Within(widget, _panel.MasterySections) || mastery;
            Assert.True(inSection == widget.HasPlayed, $"{widget.Type} played: {widget.HasPlayed}");
        }
    }

    [Fact]
    public void TheFiguresComeInTurnsOneStepApart()
    {
        _panel.PrepareIntro(animate: true);
        foreach (var widget in _panel.AllWidgets)
            widget.SetHasAppearedOnScreen();
        _panel.AnimateStatsWithMasteryLevels.Play();

        // One step is enough for the first figure and too short for the second.
        Host.Step();
        var first = _panel.AllWidgets.Count(widget => widget.HasPlayed);
        // Three further turns should bring the count to about 1 + 3 = 4. The range of 3 to 5
        // leaves room for a turn that falls just before or after a frame.
        Host.Run(LxProfileStatsTab.IntroStep * 3);
        var later = _panel.AllWidgets.Count(widget => widget.HasPlayed);

        Assert.Equal(1, first);
        Assert.InRange(later, 3, 5);
    }

    /// <summary>While the intro runs the panel is off, but only "Share" waits: it comes in last, at its own turn.</summary>
    [Fact]
    public void TheTooltipsAnswerDuringTheIntro_AndShareComesInAtItsTurn()
    {
        _panel.RegisterAllInteractables();
        _panel.PrepareIntro(animate: true);
        foreach (var widget in _panel.AllWidgets)
            widget.SetHasAppearedOnScreen();
        // The share button has to be the last widget, since its turn comes after all the others.
        var share = _panel.AllWidgets[^1];
        Assert.Equal(LxHomeStatsPanelWidgetType.ShareButton, share.Type);

        // Switches the whole panel off, as during an intro. The tooltip buttons must keep
        // answering all the same, and only "Share" goes deaf.
        _panel.Interactable(false);
        var played = _panel.AnimateStats.PlayAsync();
        Host.Step();
        Assert.All(_panel.TooltipButtons.Values, button => Assert.False(button.Deaf));
        Assert.True(_panel.ShareButton.Deaf);
        Assert.False(share.HasPlayed);

        Host.RunUntil(() => played.IsCompleted, 10);
        Assert.True(share.HasPlayed);
    }

    /// <summary>
    /// The offset is chosen by the type of figure, and BooksFound covers a figure whose bubble is
    /// not moved at all.
    /// </summary>
    [Theory]
    [InlineData(LxHomeStatsPanelWidgetType.Brilliance, 0, -20)]
    [InlineData(LxHomeStatsPanelWidgetType.MasteryLevels, 200, -100)]
    [InlineData(LxHomeStatsPanelWidgetType.BooksFound, 0, 0)]
    public void AStatsBubbleSitsAtItsOwnOffsetFromItsButton(LxHomeStatsPanelWidgetType type, float x, float y) =>
        Assert.Equal(new Vector2(x, y), LxStateProfileStatsTab.TooltipOffset(type));

    [Fact]
    public void TheWordLengthBarsHoldTheirLayoutOnceLaidOut()
    {
        var histogram = _panel.WordLength;
        // Gives 12 words of length 3, 28 of length 7 and none of any other length, so exactly two
        // rows have something to show.
        int Made(int length) => length is 3 or 7 ? 4 * length : 0;
        histogram.UpdateFromModel(Made);
        Assert.False(histogram.IsLayoutFrozen);
        // The freeze comes some frames after filling, because the rows must be laid out before
        // their positions can be held.
        Host.Step();
        Host.Step();
        Host.Step();
        Assert.True(histogram.IsLayoutFrozen);
        Assert.Equal(2, histogram.RowsShown);

        // A new filling lays the rows out again before holding them.
        histogram.UpdateFromModel(_ => 0);
        Assert.False(histogram.IsLayoutFrozen);
        Assert.Equal(0, histogram.RowsShown);

        // Off screen, nothing is laid out in place yet, so nothing is held.
        _panel.Node.SetActive(false);
        histogram.UpdateFromModel(Made);
        Host.Step();
        Host.Step();
        Host.Step();
        Assert.False(histogram.IsLayoutFrozen);
    }

    [Fact]
    public void ACodeChangeUnderTheGameLetsTheFiguresPlayAgain()
    {
        var reloads = 0;
        // A named function, so that the same handler can be taken off the static event afterwards.
        // A handler left there would outlive this test.
        void Count() => reloads++;
        LxHotReload.Reloaded += Count;
        try
        {
            // The reload is expected to be announced by the end of the next step, and only once.
            LxHotReload.UpdateApplication(null);
            Host.Step();
        }
        finally
        {
            LxHotReload.Reloaded -= Count;
        }
        Assert.Equal(1, reloads);

        var widget = _panel.AllWidgets[0];
        // Clears what the widget knew, so that it needs both conditions again. Time alone leaves
        // it waiting, and it plays as soon as it has also been seen.
        widget.OnScreenDismissed();
        widget.OnHotReload();
        Assert.False(widget.HasPlayed);
        widget.SetEnoughTimeElapsedToDisplay();
        Assert.False(widget.HasPlayed);
        widget.SetHasAppearedOnScreen();
        Assert.True(widget.HasPlayed);
    }

    /// <summary>
    /// The keys are listed in the order reported, so a change of order fails as well as a missing
    /// key.
    /// </summary>
    [Theory]
    [InlineData(LxHomeStatsPanelWidgetType.Brilliance, "brilliance")]
    [InlineData(LxHomeStatsPanelWidgetType.BestScore, "bestLevel,bestLevelScore")]
    [InlineData(LxHomeStatsPanelWidgetType.WordLength, "2Words,3Words,4Words,5Words,6Words,7Words,8Words,9Words")]
    [InlineData(LxHomeStatsPanelWidgetType.MasteryLevels, "highestMasteryLevel,diplomasEarned")]
    public void ATooltipReportsItsTextFirst_ThenItsStatsKeys_WithTheMasteryLevelAsText(
        LxHomeStatsPanelWidgetType type,
        string keys
    )
    {
        var home = new LxHomeModel(App);

        var (text, metadata) = LxStateProfileStatsTab.Tooltip(type, home);
        var figures = _panel.UpdateFromModel(home, force: true);

        Assert.Equal(["tooltip", .. keys.Split(',')], metadata.Keys);
        Assert.Equal(text, metadata["tooltip"]);
        Assert.Equal("0", figures["highestMasteryLevel"]);
        // The full set of figures ends with the mastery level, whichever tooltip the case is
        // about.
        Assert.Equal("highestMasteryLevel", figures.Keys.Last());
        // Only the mastery tooltip carries this key. Its value must be the text "0" and not a
        // number.
        if (metadata.TryGetValue("highestMasteryLevel", out var level))
            Assert.Equal("0", level);
    }

    /// <summary>
    /// Walks from the widget's own node up to the root, so a widget that is itself the section
    /// counts as within it.
    /// </summary>
    private static bool Within(LxHomeStatsPanelWidget widget, Node section)
    {
        for (var at = widget.Node; at is not null; at = at.Parent)
            if (at == section)
                return true;
        return false;
    }
}
