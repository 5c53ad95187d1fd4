/*
 * Sample record with one field for each merge rule, whose starting values decide which side wins.
 */
namespace Vantorra.Tests;

[Synchronized]
public sealed class RuleSamples
{
    [Synchronized(VtMergeRule.First)]
    public int First = 5;

    /// <summary>
    /// Left at 0, which the First rule treats as not set, so the layer's value is taken.
    /// </summary>
    [Synchronized(VtMergeRule.First)]
    public int FirstUnset;

    [Synchronized(VtMergeRule.Min)]
    public int Min = 5;

    [Synchronized(VtMergeRule.Max)]
    public string MaxText = "abcd";

    [Synchronized(VtMergeRule.Min)]
    public int[] MinList = [1, 2, 3];

    [Synchronized(VtMergeRule.Max)]
    public List<int> MaxList = [1, 2, 3];

    [Synchronized]
    public VtCreatedAt Created = new(DateTimeOffset.UnixEpoch);

    [Synchronized]
    public ReplacedWhole Replaced = new() { A = 1, B = 2 };
}
