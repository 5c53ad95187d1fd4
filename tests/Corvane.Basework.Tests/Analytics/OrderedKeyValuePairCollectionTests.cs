/*
 * Checks a collection that finds its pairs both by key and by position, and that can also be used
 * as a plain collection of keys. Removal shifts the positions of later pairs, so the tests look at
 * both views afterwards. They also fix the refusals: a bad range or a small array is rejected with
 * a particular exception.
 */
namespace Corvane.Basework.Tests;

public sealed class OrderedKeyValuePairCollectionTests
{
    private static OrderedKeyValuePairCollection<string, int> Abc() =>
        new()
        {
            { "A", 1 },
            { "B", 2 },
            { "C", 3 },
        };

    private static string Keys(IEnumerable<KeyValuePair<string, int>> pairs) =>
        string.Join(",", pairs.Select(p => p.Key));

    /// <summary>
    /// In the last case the start equals the count of pairs, which is allowed as long as nothing is
    /// to be removed.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "B,C")]
    [InlineData(1, 2, "A")]
    [InlineData(0, 3, "")]
    [InlineData(3, 0, "A,B,C")]
    public void RemoveRangeRenumbersTheKeysAfterIt(int start, int count, string left)
    {
        var pairs = Abc();
        pairs.RemoveRange(start, count);

        Assert.Equal(left, Keys(pairs));
        // Finding each pair by position and again by its key shows that both agree. After removing
        // "A", for instance, "B" must be found at 0 and no longer at 1.
        for (var i = 0; i < pairs.Count; i++)
            Assert.Equal(pairs[i].Value, pairs[pairs[i].Key]);
    }

    [Theory]
    [InlineData(-1, 1, "startIndex", null)]
    [InlineData(0, -1, "count", null)]
    [InlineData(1, 3, null, "startIndex and count do not denote a valid range of elements")]
    public void RemoveRangeRefusesABadRange(int start, int count, string? parameter, string? message)
    {
        var pairs = Abc();
        var error = Assert.ThrowsAny<ArgumentException>(() => pairs.RemoveRange(start, count));

        if (parameter is not null)
            Assert.Equal(parameter, Assert.IsType<ArgumentOutOfRangeException>(error).ParamName);
        else
            Assert.Equal(message, error.Message);
        // A refused range must leave the collection whole.
        Assert.Equal(3, pairs.Count);
    }

    [Fact]
    public void CopyToWritesTheKeysInOrderOrRefusesTooSmallAnArray()
    {
        var pairs = Abc();
        var keys = new string?[4];
        pairs.CopyTo(keys!, 1);
        Assert.Equal(new string?[] { null, "A", "B", "C" }, keys);

        // Three keys from index 2 need five places, but the array has four. Index 5 below lies
        // outside the array altogether and gets a different exception.
        var error = Assert.Throws<ArgumentException>(() => pairs.CopyTo(new string[4], 2));
        Assert.StartsWith("Destination array is not large enough to copy the elements.", error.Message);
        Assert.Equal("arrayIndex", Assert.Throws<ArgumentOutOfRangeException>(() => pairs.CopyTo(keys!, 5)).ParamName);
        Assert.Throws<ArgumentNullException>(() => pairs.CopyTo(null!, 0));
    }

    [Fact]
    public void AsACollectionOfKeysItAddsDefaultsAndEnumeratesKeys()
    {
        ICollection<string> keys = Abc();
        keys.Add("D");
        // Adding a key that is already there changes nothing, so "A" keeps 1, while the new "D"
        // gets the default 0.
        keys.Add("A");
        Assert.True(keys.Remove("B"));
        Assert.False(keys.Contains(null!));

        Assert.Equal(["A", "C", "D"], keys.ToList());
        Assert.Equal(0, ((OrderedKeyValuePairCollection<string, int>)keys)["D"]);
        Assert.Equal(1, ((OrderedKeyValuePairCollection<string, int>)keys)["A"]);
        keys.Clear();
        Assert.Empty(keys);
    }

    [Fact]
    public void AnEnumerationReadsThePositionsAsTheyAreAndCannotRestart()
    {
        var pairs = Abc();
        List<string> seen = [];
        foreach (var (key, _) in pairs)
        {
            seen.Add(key);
            // Removing "B" during the loop moves "C" to position 1, which the enumerator reads
            // next. It goes by position, so the change does not make it throw.
            if (key == "A")
                pairs.Remove("B");
        }
        Assert.Equal(["A", "C"], seen);

        using var keys = ((IEnumerable<string>)pairs).GetEnumerator();
        Assert.Throws<NotSupportedException>(keys.Reset);
    }

    /// <summary>
    /// Taking also removes. A count above the size, such as 5 of 3, takes all there is.
    /// </summary>
    [Theory]
    [InlineData(0, "", "A,B,C")]
    [InlineData(2, "A,B", "C")]
    [InlineData(5, "A,B,C", "")]
    public void TakeSomeTakesTheOldest(int count, string taken, string left)
    {
        var pairs = Abc();
        Assert.Equal(taken, Keys(pairs.TakeSome(count)));
        Assert.Equal(left, Keys(pairs));
    }
}
