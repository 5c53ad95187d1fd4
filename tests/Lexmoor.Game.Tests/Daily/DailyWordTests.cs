/*
 * Checks the word of the day: which word a date gives, the streak, the reward for finding it, and
 * the dialog that shows them. The constructor puts in a list of three words with a 10:00 reset and
 * sets the clock before loading the save, so each date has a known word. Tests move the clock,
 * call CheckForRefresh where a new day must take effect, and read the player's controller. Some
 * check display helpers alone, and the last opens the dialog on its own state machine.
 */
namespace LexmoorSolitaire.Tests;

public sealed class DailyWordTests : AppTest
{
    /// <summary>
    /// Two hours past the 10:00 reset, so adding whole days always lands inside the next word day.
    /// </summary>
    private static readonly DateTime Jan1 = new(2026, 1, 1, 12, 0, 0);

    public DailyWordTests()
    {
        App.Configs.GetGameFeaturesConfig().FeatureUnlocksByLevel[LxGameFeature.DailyWord] = 0;
        Config.ResetTimeUTC = new DateTime(2026, 1, 1, 10, 0, 0);
        Config.DailyWordList = ["QUIZ", "TOOT", "STONE"];
        SetLocalTime(Jan1);
        LoadSave();
    }

    private static LxDailyWordController Word => Player.DailyWordController;
    private static LxDailyWordConfig Config => App.Configs.GetDailyWordConfig();

    /// <summary>
    /// Whole days are counted from January 1, 10:00. January 4, 10:00 is exactly 3 days on and
    /// wraps to the first word. December 31, 09:00 is 25 hours before the start, counts as one day
    /// back and wraps to the last.
    /// </summary>
    [Theory]
    [InlineData("2026-01-01T12:00", "QUIZ")]
    [InlineData("2026-01-01T09:00", "QUIZ")] // the day began less than a day before the list's start
    [InlineData("2025-12-31T09:00", "STONE")]
    [InlineData("2026-01-03T12:00", "STONE")]
    [InlineData("2026-01-04T10:00", "QUIZ")]
    public void TheWordOfADayIsCountedFromTheListsStartByResetTimes(string local, string word)
    {
        SetLocalTime(DateTime.Parse(local));
        Assert.Equal(word, Word.GetDailyWord());
    }

    [Fact]
    public void AWordFoundOnConsecutiveDaysBuildsTheStreakAndAMissedDayLosesIt()
    {
        Word.SetDailyWordFound(found: true, force: false);
        // Finding the word again on the same day must not raise the streak or add a second reward.
        Word.SetDailyWordFound(found: true, force: false);
        Assert.Equal((1, 1, true), (Word.CurrentStreak, Word.RewardStreak, Word.RewardWaiting));
        // Once the word is found, neither the word list nor the letter bag gets anything more for
        // it that day.
        Assert.Null(Word.WordList());
        Assert.Null(Word.GetLetterBagAdditions());

        // The next day's refresh claims the waiting reward without a flight.
        var hints = Player.Inventory.GetCurrencyController(CurrencyRewardType.ShowBestWord.ConvertToInventoryId());
        var before = hints.Current;
        SetLocalTime(Jan1.AddDays(1));
        Assert.True(Word.CheckForRefresh());
        // The hint is added with nothing left pending, unlike a claim by the player, which holds
        // the amount back for its flight.
        Assert.Equal((before + 1, 0), (hints.Current, hints.VisuallyPending));
        Assert.False(Word.RewardWaiting);
        Assert.Equal("TOOT", Word.GetDailyWord());
        Assert.Equal(new Dictionary<string, int> { ["T"] = 2, ["O"] = 2 }, Word.GetLetterBagAdditions());

        // The word of January 2 was never found, so by January 4 the streak is broken.
        SetLocalTime(Jan1.AddDays(3));
        Assert.True(Word.CheckForRefresh());
        Assert.Equal((0, true), (Word.CurrentStreak, Word.ShowStreakLost));
    }

    [Fact]
    public void AClaimGrantsOnceWithItsAmountPendingUntilItFlies()
    {
        // Nothing is waiting yet, so the claim gives null and not an empty list.
        Assert.Null(Word.TryClaimReward(Word.RewardStreak, autoClaim: false));
        Word.SetDailyWordFound(found: true, force: false);
        var rewards = Word.TryClaimReward(Word.RewardStreak, autoClaim: false)!;
        var hints = Player.Inventory.GetCurrencyController(CurrencyRewardType.ShowBestWord.ConvertToInventoryId());
        // The hint is granted at once, but the amount stays pending for the display.
        Assert.Equal((CurrencyRewardType.ShowBestWord, 1), (Assert.Single(rewards).RewardType, hints.VisuallyPending));
        Assert.Null(Word.TryClaimReward(Word.RewardStreak, autoClaim: false));
    }

    /// <summary>
    /// Amounts are summed by type, in the order in which each type first appears: hints of 1 and 2
    /// become 3 and stay ahead of the coins between them.
    /// </summary>
    [Theory]
    [InlineData("Coins 50, ShowBestWord 1, Randomizer 1", "Coins 50, ShowBestWord 1, Randomizer 1")]
    [InlineData("ShowBestWord 1, Coins 20, ShowBestWord 2", "ShowBestWord 3, Coins 20")]
    [InlineData("Coins 20, Coins 30", "Coins 50")]
    public void AChestShowsOnePanelForEachTypeWithAllThatTheClaimGrantedOfIt(string rewards, string shown)
    {
        var list = rewards
            .Split(", ")
            .Select(reward => reward.Split(' '))
            .Select(parts => new LxDailyWordReward
            {
                RewardType = Enum.Parse<CurrencyRewardType>(parts[0]),
                Amount = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture),
            });

        var contents = LxStateDailyWordClaimChestDialog.Contents(list);

        Assert.Equal(shown, string.Join(", ", contents.Select(reward => $"{reward.Key} {reward.Value}")));
    }

    /// <summary>
    /// The bar has seven markers, so -2 lights none and 9 lights all seven.
    /// </summary>
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(9, 7)]
    public void TheStreakMarkersLightTheDaysReachedAndDimTheRest(int progress, int lit)
    {
        var bar = new LxDailyWordDialog.LxDailyWordProgressBar(markers: 7);

        bar.SetProgress(progress);

        Assert.Equal(
            Enumerable.Range(0, 7).Select(day => day < lit),
            bar.ProgressOnMarkers.Select(on => on.ActiveSelf)
        );
        // Each day has an on and an off marker, and exactly one of the two may be active.
        Assert.Equal(
            bar.ProgressOnMarkers.Select(on => !on.ActiveSelf),
            bar.ProgressOffMarkers.Select(off => off.ActiveSelf)
        );
    }

    [Fact]
    public void TheQuTileIsOneLetterOfTheBagAndTheWordListKeepsBothSpellings()
    {
        // QUIZ takes three tiles, because Q and U share one.
        Assert.Equal(["Qu", "I", "Z"], Word.GetLetterBagAdditions()!.Keys);
        Assert.Equal(2, Word.WordList()!.Count);
        SetLocalTime(new DateTime(2026, 1, 2, 10, 0, 0));
        // At the very moment of the reset the time left is zero, not a full day; one second later
        // the next day's count has begun.
        Assert.Equal(TimeSpan.Zero, Word.GetTimeSpanUntilReset());
        SetLocalTime(new DateTime(2026, 1, 2, 10, 0, 1));
        Assert.Equal(new TimeSpan(23, 59, 59), Word.GetTimeSpanUntilReset());
    }

    [Fact]
    public void TheShippedListHoldsAYearOfWordsThatFitTheRack()
    {
        // Loaded afresh, because the constructor has replaced the app's own list with three words.
        var shipped = LxConfigManager.Load().GetDailyWordConfig();
        // 366 words last through a leap year without a repeat.
        Assert.True(shipped.DailyWordList.Count >= 366);
        Assert.All(shipped.DailyWordList, word => Assert.Matches("^[A-Z]{3,9}$", word));
        // Each level's table needs one reward for each day of the longest streak.
        Assert.All(
            shipped.StreakRewardsByLevel,
            table => Assert.Equal(shipped.MaximumStreak, table.StreakRewards.Count)
        );
    }

    private void SetLocalTime(DateTime local) => Host.Clock.Adjust(local - Time.LocalNow);

    /// <summary>
    /// 7 matches the slider's first maximum, while 5 and 10 show that the configured cycle replaces
    /// it.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(5)]
    [InlineData(10)]
    public void TheFoundStreakGrowsAgainstTheConfiguredCycle(int cycle)
    {
        Config.MaximumStreak = cycle;
        // Found before the dialog is opened, so the dialog starts with a find still to be shown.
        Word.SetDailyWordFound(found: true, force: false);
        var machine = new VtStateMachine();
        var layers = new UILayerStack(LayerViews.Home);
        Stage.Root.AddChild(layers.Node);
        machine.Start<DialogOpener>();
        Host.Step();
        using var definitions = new LxDefinitionService();
        // Not awaited, because the dialog moves on only while the host is run below.
        machine
            .PushModalAsync(
                machine.GameState!.Get<LxStateDailyWordDialog>(),
                new LxStateDailyWordDialog.Payload(false, false, new LxDailyWordWidget(), definitions)
            )
            .Forget();
        Host.Run(0.5);
        var slider = layers.Get<LxDailyWordDialog>(UILayerableId.DailyWordDialog).ProgressSlider;
        // Read before the growth begins: the slider still stands at 0 of 7, whatever the cycle.
        Assert.Equal((7f, 0f), (slider.Max, slider.Value));

        Host.Run(2.5);
        Assert.Equal((cycle, 1f), (slider.Max, slider.Value));
        // Showing the growth clears the flag, so the same find is not animated again.
        Assert.False(Word.ShowFoundAnimation);
    }
}
