/*
 * Covers the cheers for words and victories: which tier a result earns, and how a playing cheer
 * ends. The selectors turn points or a win into a tier, or null for no cheer. The groups hand out
 * a panel for a tier, and its Play returns a task that callers wait on. The timing tests run the
 * host for set times and check that such a task completes, whether the cheer is skipped, replaced
 * or played out.
 */
namespace LexmoorSolitaire.Tests;

public sealed class PraiseTests : AppTest
{
    /// <summary>
    /// 29 points earn nothing and 30 the lowest tier; likewise 119 stays in tier 2 and 120 reaches
    /// tier 3.
    /// </summary>
    [Theory]
    [InlineData(29, null)]
    [InlineData(30, 0)]
    [InlineData(50, 1)]
    [InlineData(119, 2)]
    [InlineData(120, 3)]
    public void AWordMustExceedAThresholdToReachItsTier(int points, int? tier) =>
        Assert.Equal(tier, new LxAttaboyWordSelector(points, App.Configs.App.WordAttaboyScoreThresholds).SelectGroup());

    /// <summary>
    /// The bonus earns nothing without stars but lifts three stars from tier 2 to 3. The pvb flag
    /// gives tier 4 even with no stars.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, null)]
    [InlineData(2, true, false, 1)]
    [InlineData(3, false, false, 2)]
    [InlineData(3, true, false, 3)]
    [InlineData(0, false, true, 4)]
    public void AWinIsGradedByStarsGoalsAndOpponent(int stars, bool bonus, bool pvb, int? tier) =>
        Assert.Equal(tier, new LxAttaboyVictorySelector(stars, bonus, pvb).SelectGroup());

    [Fact]
    public void ASkippedOrReplacedCheerReleasesWhoeverWaitsAndASkippedOneStaysUntilTheNext()
    {
        var groups = LxAttaboyGroups.ForVictories();
        Stage.Root.AddChild(groups.Node);
        Host.Step();
        // Choosing another set while this one plays must complete its task, or its caller would
        // wait for ever.
        var replaced = groups.Set(0).Play();
        Host.Run(0.5);
        var panel = groups.Set(4);
        var skipped = panel.Play();
        Host.Run(0.5);

        panel.SkipAnimation();
        Host.Run(2);

        Assert.True(replaced.IsCompletedSuccessfully && skipped.IsCompletedSuccessfully);
        // One label is left two seconds after the skip: the replaced cheer is gone, and the
        // skipped one stays until Clear.
        var shown = Assert.Single(groups.Node.GetAllInChildren<Label>(includeInactive: false));
        Assert.True(shown.Node.ActiveInHierarchy);
        groups.Clear();
        Assert.Empty(groups.Node.GetAllInChildren<Label>(includeInactive: false));
        Assert.Empty(Errors);
    }

    // A word's cheer pops in for 0.3 s, waves through its letters until 0.9 s and leaves by 1.15 s.
    [Theory]
    [InlineData(0.1, false)]
    [InlineData(0.5, true)]
    [InlineData(1.0, false)]
    public void ASkipEndsACheerOnlyWhileItsLettersWave(double skipAt, bool ends)
    {
        var groups = LxAttaboyGroups.ForWords();
        Stage.Root.AddChild(groups.Node);
        Host.Step();
        var panel = groups.Set(1);
        var play = panel.Play();
        Host.Run(skipAt);

        panel.SkipAnimation();
        Host.Run(0.05);
        // A skip during the wave completes the task within 0.05 s; during the pop-in or the exit
        // it changes nothing.
        Assert.Equal(ends, play.IsCompleted);

        Host.Run(2);
        Assert.True(play.IsCompletedSuccessfully);
        // The skipped cheer stays on the stage, while one that played out has taken its label
        // away.
        Assert.Equal(ends, groups.Node.GetAllInChildren<Label>(includeInactive: false).Any());
        Assert.Empty(Errors);
    }

    [Fact]
    public void ACheerChosenAgainWhileItPlaysStartsOverAndIsNotCutShort()
    {
        var groups = LxAttaboyGroups.ForWords();
        Stage.Root.AddChild(groups.Node);
        Host.Step();
        var first = groups.Set(1);
        var earlier = first.Play();
        Host.Run(0.4);

        LxAttaboyPanel again;
        // Set can return a different panel for the same tier, so it is repeated until the one
        // already playing comes up again.
        do again = groups.Set(1);
        while (again != first);
        var later = again.Play();
        Host.Run(0.5);

        Assert.True(earlier.IsCompletedSuccessfully);
        // Half a second into the second play its task is still open, so the first play's end has
        // not closed it.
        Assert.False(later.IsCompleted);
        Assert.Single(groups.Node.GetAllInChildren<Label>(includeInactive: false));
        Host.Run(2);
        Assert.True(later.IsCompletedSuccessfully);
        Assert.Empty(groups.Node.GetAllInChildren<Label>(includeInactive: false));
        Assert.Empty(Errors);
    }
}
