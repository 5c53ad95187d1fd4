/*
 * Pins down small helpers for text, time, paths, lists, compression and waiting. Most cases are
 * tables of inputs at the edges where rounding, carrying or number ranges could go wrong, next to
 * the exact output. The host matters to the tests that wait for a later frame or for time to pass;
 * the others call plain functions.
 */
namespace LexmoorSolitaire.Tests;

public sealed class UtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("aab", 2, false, "aa,ab,ba")]
    [InlineData("ab", 3, false, "")]
    [InlineData("ab", 0, false, "(none)")]
    // A search called off before it begins has found nothing, but one character of one is the text itself.
    [InlineData("ab", 1, true, "")]
    [InlineData("a", 1, true, "a")]
    public void PermutationsAreEachArrangementOnce(string text, int length, bool cancelled, string expected)
    {
        var found = Utilities.GetAllPermutations(text, length, new CancellationToken(cancelled));

        Assert.Equal(
            expected,
            string.Join(
                ",",
                found.Order(StringComparer.Ordinal).Select(arrangement => arrangement is "" ? "(none)" : arrangement)
            )
        );
    }

    /// <summary>
    /// Minutes are rounded up only from one day on: 89999 is 1d 0h 59m 59s and becomes 1d 1h 0m,
    /// while 86399 stays at 23h 59m. Below a day the remainder is cut off.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "0m 59s")]
    [InlineData(7322, "2h 2m")]
    [InlineData(86399, "23h 59m")]
    [InlineData(89999, "1d 1h 0m")]
    [InlineData(172799, "2d 0h 0m")]
    [InlineData(86400, "1d 0h 0m")]
    [InlineData(3e7f, "347d 5h 20m")]
    public void CountdownsCarryRoundedUpMinutesIntoHoursAndDays(float seconds, string text) =>
        Assert.Equal(text, Utilities.FormatTimePrettyWithDays(seconds));

    /// <summary>
    /// These values are beyond what an integer count of seconds can hold, so only the shape is
    /// checked: no minus sign, no exponent, no exception.
    /// </summary>
    [Theory]
    [InlineData(1e12f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    public void ACountdownToAFarEndStillWritesDaysHoursAndMinutes(float seconds) =>
        Assert.Matches(@"^\d+d \d+h \d+m$", Utilities.FormatTimePrettyWithDays(seconds));

    [Theory]
    [InlineData(3599, "59m 59s")]
    [InlineData(90000, "1d 1h ")]
    // Just below a day's end some 90 years off, the days and the hours left of them still agree.
    [InlineData(2831241472f, "32768d 23h ")]
    public void AShortCountdownGivesWholeDaysAndTheHoursLeftOver(float seconds, string text) =>
        Assert.Equal(text, Utilities.FormatTimePrettyDaysShortString(seconds));

    [Fact]
    public void OrdinalsKnowTheTeens() =>
        Assert.Equal(
            "0 1st 2nd 3rd 11th 13th 22nd 112th",
            string.Join(' ', new[] { 0, 1, 2, 3, 11, 13, 22, 112 }.Select(n => Utilities.FormatOrdinal(n)))
        );

    /// <summary>
    /// Units are whole and cut off, so 119 seconds is one minute. A negative value is a time in the
    /// future.
    /// </summary>
    [Theory]
    [InlineData(-5, "Just now")]
    [InlineData(119, "A minute ago")]
    [InlineData(3599, "59 minutes ago")]
    [InlineData(14 * 86400, "2 weeks ago")]
    [InlineData(61 * 86400, "2 months ago")]
    public void PastTimesReadAsWords(int secondsAgo, string text) =>
        Assert.Equal(text, Time.UtcNow.AddSeconds(-secondsAgo).GetTimeAgo());

    /// <summary>
    /// One tick is a ten-millionth of a second and already counts as a full second.
    /// </summary>
    [Fact]
    public void EpochSecondsRoundUp() => Assert.Equal(1, Utilities.EpochInSeconds(Utilities.Epoch.AddTicks(1)));

    [Fact]
    public void AForcedUpdateTellsTheContentContainerOnceInTheNextFrame()
    {
        var foldout = new Corvane.DebugPanels.Kit.DebugFoldout();
        var (ofContent, ofFoldout) = (0, 0);
        foldout.ContentContainer.GeometryChanged += () => ofContent++;
        foldout.GeometryChanged += () => ofFoldout++;

        foldout.ForceUpdate();
        // Nothing is raised inside the call; the event waits for the next frame and reaches the
        // content container only.
        Assert.Equal(0, ofContent);
        _host.Step();

        Assert.Equal((1, 0), (ofContent, ofFoldout));
        Assert.NotSame(foldout, foldout.ContentContainer);
    }

    /// <summary>
    /// "/a/bc" begins with the same characters as "/a/b" but is a sibling. The folder is given with
    /// and without its closing slash.
    /// </summary>
    [Theory]
    [InlineData("/a/b/c", "c")]
    [InlineData("/a/bc", null)]
    public void APathLiesUnderAFolderOnlyByWholeSegments(string path, string? relative) =>
        Assert.Equal((relative is not null, relative), (path.IsSubPathOf("/a/b"), path.AbsoluteToRelative("/a/b/")));

    [Fact]
    public void MovingABlockPutsItBeforeTheElementThatStoodThere()
    {
        var list = "abcde".ToList();
        // Index 4 is counted before anything is taken out and names 'e', which is itself in the
        // block. Removing 'b' moves that place to 3, right after "acd".
        list.MoveRangeUnique(4, ['b', 'e']);
        Assert.Equal("acdbe", string.Concat(list));
    }

    [Fact]
    public void AWeightedShuffleNeverLeavesTheFirstIndexFirst_UnlessTheRestWeighNothing()
    {
        var result = new int[3];
        // The first index stays out of first place despite its weight of 100, and over 50 seeds
        // both others must turn up. Each call overwrites the shared result array, so the first
        // entry is read at once.
        var firsts = Enumerable.Range(0, 50).Select(seed => Shuffled(seed, [100, 1, 1])[0]);

        Assert.Equal([1, 2], firsts.Distinct().Order());
        Assert.Equal([0, 1, 2], Shuffled(1, [0, 0, 0]));

        int[] Shuffled(int seed, int[] weights)
        {
            new Random(seed).SeedShuffledIndicesByWeight(result, weights);
            return result;
        }
    }

    [Fact]
    public void ListsAndIndexSpansShuffleAlikeAndInTheOrderThatSeededLevelsKeep()
    {
        // Levels are rebuilt from their seed, so this order is fixed: a change in how the shuffle
        // draws its random numbers would alter existing levels.
        int[] seeded = [4, 0, 7, 5, 3, 6, 1, 2];
        var indices = new int[8];
        new Random(5).SeedShuffledIndices(indices);
        var list = Enumerable.Range(0, 8).ToList();
        list.Shuffle(new Random(5));
        // A Collection is an IList but not a List, so the overload for the general interface is
        // tested as well.
        IList<int> other = new System.Collections.ObjectModel.Collection<int>([.. Enumerable.Range(0, 8)]);
        other.Shuffle(new Random(5));

        Assert.Equal(seeded, indices);
        Assert.Equal(seeded, list);
        Assert.Equal(seeded, other);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Qu π owl owl owl")]
    public void CompressionRoundTrips(string text)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);

        Assert.Equal(bytes, ResultOf(LxEncodingUtils.GZipDecompress(ResultOf(LxEncodingUtils.GZipCompress(bytes)))));

        // Blocks the test thread, so the work has to finish without the host, which nobody steps
        // meanwhile.
        static byte[] ResultOf(Task<byte[]> poolWork) => poolWork.Result;
    }

    [Fact]
    public void AWaitThatTimesOutStopsPolling()
    {
        var polls = 0;
        // The condition can't come true, since polls counts up from 1, so only the timeout ends
        // the wait. It ends as completed, not as failed.
        var wait = TaskExtensions.WaitUntil(() => ++polls < 0, 50, 200);
        _host.Run(0.3);
        var atTheEnd = polls;
        // A further second without a new poll shows that no loop was left running.
        _host.Run(1);

        Assert.True(wait.IsCompletedSuccessfully);
        Assert.Equal(atTheEnd, polls);
    }
}
