/*
 * Checks the level validator and the geometry under it: how far two cards overlap, how deep a card
 * is covered, and which finding a layout gets. Layouts come from a table of named cases built with
 * Card, and the expected text is compared without the validator's common prefix.
 */
using static LexmoorSolitaire.LxTileType;

namespace LexmoorSolitaire.Tests;

public sealed class LevelValidityTests
{
    /// <summary>
    /// An empty finding means a valid layout. In general a later finding replaces an earlier one,
    /// but a bad length lock ends the check. A lock's argument is the number of keys it needs, and
    /// a missing one or "0" counts as one: "2" plus a plain lock make 3 locks against 2 keys.
    /// </summary>
    private static readonly Dictionary<string, (LxLevelTile[] Layout, string Finding)> Layouts = new()
    {
        ["touching on one layer"] = ([Card(0), Card(0.98f)], ""),
        ["barely covered"] = ([Card(0), Card(0.94f) with { Level = 1 }], ""),
        ["overlapping on one layer"] = ([Card(0), Card(0.5f)], "Cards on same layer overlapping"),
        ["wild gold"] = ([Card(0, goldCard) with { Tile = "*" }], "Gold Cards cannot be Wild Cards"),
        ["no tokens"] = ([Card(0, enchanted)], "Enchanted cards require setting Arg0"),
        ["deflating Qu"] = ([Card(0, deflation) with { Tile = "QU" }], "Deflation Cards cannot be 'Q' or 'Qu'"),
        ["deflating blank"] = ([Card(0, deflation)], "Deflation Cards cannot be '?'"),
        ["the last finding wins"] = ([Card(0, bomb), Card(9)], "Cards Outside of Design Space"),
        ["a length lock wins over all"] = (
            [Card(0, lengthLock, "10"), Card(9)],
            "Length Lock cards require setting Arg0 between word length 2 and 9"
        ),
        ["too few keys"] = (
            [Card(0, keylock, "2"), Card(1, keylock), Card(2, key), Card(3, key)],
            "More red locks than keys! (locks=3, keys=2)"
        ),
        ["a lock of no keys needs one"] = ([Card(0, keylock, "0")], "More red locks than keys! (locks=1, keys=0)"),
        ["a lock without a number"] = (
            [Card(0, keylock, "x"), Card(1, key)],
            "Lock cards require Arg0 to be empty or a number of keys"
        ),
    };

    /// <summary>
    /// Only names go to xUnit, and the test looks the layout up again.
    /// </summary>
    public static TheoryData<string> LayoutNames => [.. Layouts.Keys];

    /// <summary>
    /// The cards are 0.2 apart on one axis and the given distance on the other, so the larger
    /// distance sets the grade.
    /// </summary>
    [Theory]
    [InlineData(1f, LxToolLevelCardOverlap.No)]
    [InlineData(0.98f, LxToolLevelCardOverlap.BelowThreshold)]
    [InlineData(0.94f, LxToolLevelCardOverlap.Low)]
    [InlineData(0.5f, LxToolLevelCardOverlap.Yes)]
    public void OverlapIsGradedByTheLargerDistance(float distance, LxToolLevelCardOverlap overlap) =>
        Assert.Equal(overlap, LxLevelTools.GetCardsOverlap(new(0, distance, 1), new(0.2f, 0, 2)));

    [Fact]
    public void OnlyHigherCardsThatBlockAddToTheDepth()
    {
        var cards = LxLevelCard.Measure([
            Card(0),
            Card(0.5f) with
            {
                Level = 1,
            },
            Card(0.98f) with
            {
                Level = 2,
            },
            Card(0) with
            {
                Level = 3,
            },
        ]);

        // The first card lies under those at 0.5 and 0, the second under those at 0.98 and 0, so
        // both get 2. A distance of 0.98 is below the threshold and adds nothing.
        Assert.Equal([2, 2, 0, 0], cards.Select(card => card.CoveredDepth));
    }

    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void ALayoutIsGivenItsFinding(string name)
    {
        var (layout, finding) = Layouts[name];

        Assert.Equal(finding == "" ? "" : "LEVEL INVALID: " + finding, new LxLevelValidator(layout).LevelValid());
    }

    [Fact]
    public void ALockWithoutANumberCountsOnce()
    {
        // An argument that is no number still counts as one lock.
        var (keys, locks) = new LxLevelValidator([Card(0, keylock, "x")]).GetKeyAndLockCounts();

        Assert.Equal((0, 1), (keys[LxKeyLockType.red], locks[LxKeyLockType.red]));
    }

    [Fact]
    public void AnAlternateLayoutNeedsARealTrigger()
    {
        // A blank trigger does not count as one.
        var level = new LxLevel { AltLayout = [], AltLayoutTriggers = [" "] };

        Assert.StartsWith("Alternate layout requires", LxLevelValidator.For(level).LevelValid());
    }

    [Fact]
    public void TheWalkTintsTheCardsItReaches_AndALevelWideMessageTintsNone()
    {
        LxLevelTile[] layout = [Card(0), Card(0.5f), Card(3, lengthLock, "10"), Card(3.5f)];
        var magenta = new Vector4(1, 0, 1, 1);

        var stopped = new LxLevelValidator(layout);
        stopped.LevelValid();
        // The walk stops at the faulty length lock, so the two overlapping cards before it are
        // tinted and the last two keep plain white.
        Assert.Equal([magenta, magenta, Vector4.One, Vector4.One], stopped.Tints!);

        var walked = new LxLevelValidator(layout[..2]);
        walked.LevelValid();
        Assert.Equal([magenta, magenta], walked.Tints!);

        // This message comes before the cards are looked at, so no tints are made although cards
        // overlap.
        var untouched = new LxLevelValidator(layout) { CustomStarScore = true };
        Assert.Equal("Customized star score will be overwritten", untouched.LevelValid());
        Assert.Null(untouched.Tints);
    }

    /// <summary>
    /// The letter stays unset unless a case adds it, and the red colour matters only for keys and
    /// locks.
    /// </summary>
    private static LxLevelTile Card(float x, LxTileType type = none, string? arg = null) =>
        new()
        {
            X = x,
            TileType = type,
            Arg = arg,
            KeyLockType = LxKeyLockType.red,
        };
}
