/*
 * Checks how a JSON layer is merged into a live record. Most tests go through the Merge helper,
 * which wraps the record, parses the layer and the optional snapshot and runs a fresh
 * VtJsonMerger. The record is changed in place, so the assertions read the same object that was
 * passed in. The parent test keeps its own merger instead, because it looks at the merger's state
 * during and after the run.
 */
namespace Vantorra.Tests;

public sealed class MergerTests : FrameworkTest
{
    [Fact]
    public void ALayerReplacesValuesAndLists_AndAddsToMapsAndRecords()
    {
        // Daily starts with a name and BySuit as an empty map, so the second layer has something
        // to merge into.
        var economy = new Economy
        {
            Daily = new Reward { Name = "x", Amount = 5 },
            BySuit = [],
        };
        Merge(economy, """{"Coins": 800, "Costs": [150], "Suit": "SPADES"}""");
        Merge(
            economy,
            """{"Letters": {"b": 2, "c": 4}, "daily": {"amount": 7}, "BySuit": {"hearts": {"amount": 1}}}"""
        );

        Assert.Equal((800, Suit.Spades), (economy.Coins, economy.Suit));
        Assert.Equal([150], economy.Costs);
        // A known key is updated in its place and a new one goes last: c, a becomes c, a, b.
        Assert.Equal(["c4", "a1", "b2"], economy.Letters.Select(entry => $"{entry.Key}{entry.Value}"));
        // The layer gave only an amount, so the name "x" stays.
        Assert.Equal(("x", 7, 1), (economy.Daily.Name, economy.Daily.Amount, economy.BySuit[Suit.Hearts].Amount));
    }

    [Fact]
    public void EachRuleChoosesItsWinner()
    {
        var record = new RuleSamples();
        Merge(
            record,
            """
            { "First": 7, "FirstUnset": 7, "Min": 7, "MaxText": "xyz", "MinList": [0, 5, 1], "MaxList": [9],
              "Created": "2025-01-01T00:00:00Z", "Replaced": { "B": 7 } }
            """
        );

        // FirstUnset takes 7 because it still held 0. "abcd" beats "xyz" although it sorts before
        // it, so the text is not ranked alphabetically.
        Assert.Equal((5, 7, 5, "abcd"), (record.First, record.FirstUnset, record.Min, record.MaxText));
        // The array is merged item by item: min(1, 0), min(2, 5), min(3, 1).
        Assert.Equal([0, 2, 1], record.MinList);
        // The list is chosen as a whole: [9] loses to three items although 9 is the largest
        // number.
        Assert.Equal([1, 2, 3], record.MaxList);
        Assert.Equal(DateTimeOffset.UnixEpoch, record.Created.Timestamp);
        // The layer leaves A out, and the Overwrite rule drops its old 1 instead of keeping it.
        Assert.Equal((0, 7), (record.Replaced.A, record.Replaced.B));
    }

    /// <summary>
    /// Odds starts as an empty map, while BySuit stays null and so fails even for an empty object.
    /// </summary>
    [Theory]
    [InlineData("""{"daily": null}""", "Schema=Economy; Child=Daily")]
    [InlineData("""{"Chest": [{}, 3]}""", "Child=Chest[1]")]
    [InlineData("""{"Letters": 3}""", "Invalid Cast - Path: Economy.Letters")]
    [InlineData("""{"BySuit": {}}""", "Unsupported ElementType")]
    [InlineData("""{"Odds": {"A": [1]}}""", "Dictionary cannot have values that are arrays or Lists.")]
    public void WhatCannotBeMergedIsNamed(string layer, string message) =>
        Assert.Contains(message, Assert.ThrowsAny<Exception>(() => Merge(new Economy { Odds = [] }, layer)).Message);

    [Fact]
    public void ARecordMemberWrongInBothLayerAndSnapshotIsNamedByTheLayer()
    {
        // Both inputs have the wrong shape, and the JValue in the message is the layer's 3, not
        // the snapshot's array.
        var error = Assert.Throws<VtUnexpectedTypeError>(() =>
            Merge(new Economy(), """{"daily": 3}""", snapshot: """{"daily": []}""")
        );
        Assert.StartsWith("Type mismatch! Found: Newtonsoft.Json.Linq.JValue,", error.Message);
    }

    /// <summary>
    /// In the first row the snapshot's offset of 2 moves into the bank, 15 + 2 = 17, and 5 - 2 = 3
    /// remains as the local change. EndSync leaves the bank at the layer's 15. Without a snapshot
    /// the local offset is dropped.
    /// </summary>
    [Theory]
    [InlineData(VtMergeDataFlavor.Normal, """{"Bank": 10, "Offset": 2}""", 17, 3)]
    [InlineData(VtMergeDataFlavor.EndSync, """{"Bank": 10, "Offset": 2}""", 15, 3)]
    [InlineData(VtMergeDataFlavor.Normal, """{"Bank": 99}""", 0, 0)]
    [InlineData(VtMergeDataFlavor.Normal, null, 15, 0)]
    public void ACounterKeepsLocalChangesMadeSinceTheSnapshot(
        VtMergeDataFlavor flavor,
        string? snapshot,
        int bank,
        int offset
    )
    {
        var counter = new VtResourceCounter { Bank = 10, Offset = 5 };
        Merge(counter, """{"Bank": 15}""", flavor, snapshot);
        Assert.Equal((bank, offset), counter.GetComponents());
    }

    [Fact]
    public void TheParentIsTheRecordWhoseMembersAreBeingMerged()
    {
        var holder = new ProbeHolder();
        // The probe reads this static from inside OnMerge, so it must be set before the merge and
        // on the same thread.
        var merger = ParentProbe.Merger = new VtJsonMerger();
        merger.MergeInto(new VtSerializableData(holder), VtJsonUtil.ParseAsObject("""{"Probe": {}}"""), default);

        Assert.Same(holder, holder.Probe.SeenParent);
        // Once the merge ends the merger is in no record: the path is empty and Parent throws.
        Assert.Equal("[None]", merger.GetCurrentPath());
        Assert.Throws<InvalidOperationException>(() => merger.Parent);
    }

    private static void Merge(
        object record,
        string layer,
        VtMergeDataFlavor flavor = VtMergeDataFlavor.Normal,
        string? snapshot = null
    ) =>
        new VtJsonMerger().MergeInto(
            new VtSerializableData(record),
            VtJsonUtil.ParseAsObject(layer),
            flavor,
            snapshot is null ? null : VtJsonUtil.ParseAsObject(snapshot)
        );
}
