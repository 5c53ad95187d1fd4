/*
 * Sample records and the enum that the merge, serializer and config tests work on. Economy is the
 * main one and inherits a readonly field from EconomyBase, while RuleSamples pairs fields with
 * merge rules and nests ReplacedWhole. Tests rely on the default values, so changing one changes
 * the expected results.
 */
namespace Vantorra.Tests;

public enum Suit
{
    None,
    Hearts,
    Spades,
}

[Synchronized]
public class Reward
{
    [Synchronized, SerializeAs("amount")]
    public int Amount;

    [Synchronized]
    public string? Name;

    // Two record types that refer to each other must not send the schema builder round in circles.
    [Synchronized]
    public Economy? Source;
}

[Synchronized]
public class EconomyBase : VtConfig
{
    /// <summary>
    /// Readonly, so it is written only when readonly fields are asked for.
    /// </summary>
    [Synchronized]
    private readonly int _secret = 1;

    public int Secret => _secret;
}

public sealed class Economy : EconomyBase
{
    [Synchronized]
    public int Coins = 900;

    [Synchronized, EncodeEnumAs(EnumEncodeFormat.LowercaseName)]
    public Suit Suit;

    [Synchronized]
    public TimeSpan Refill;

    [Synchronized]
    public List<int> Costs = [100, 200, 300];

    /// <summary>
    /// The key order is deliberate: a merge has to keep c before a.
    /// </summary>
    [Synchronized]
    public Dictionary<string, int> Letters = new() { ["c"] = 3, ["a"] = 1 };

    /// <summary>
    /// Null until a test or a document fills it.
    /// </summary>
    [Synchronized, SerializeAs("daily")]
    public Reward? Daily;

    [Synchronized]
    public Reward?[]? Chest;

    [Synchronized]
    public Dictionary<Suit, Reward>? BySuit;

    [Synchronized]
    public Dictionary<string, float[]>? Odds;

    /// <summary>
    /// Marked Local, so it too is written only on request.
    /// </summary>
    [Local]
    public int Seen;
}

[Synchronized]
public sealed class RuleSamples
{
    [Synchronized(VtMergeRule.First)]
    public int First = 5;

    /// <summary>
    /// Its 0 counts as unset under the First rule.
    /// </summary>
    [Synchronized(VtMergeRule.First)]
    public int FirstUnset;

    [Synchronized(VtMergeRule.Min)]
    public int Min = 5;

    [Synchronized(VtMergeRule.Max)]
    public string MaxText = "abcd";

    /// <summary>
    /// Merged item by item, unlike the list below, which is kept or replaced as a whole.
    /// </summary>
    [Synchronized(VtMergeRule.Min)]
    public int[] MinList = [1, 2, 3];

    [Synchronized(VtMergeRule.Max)]
    public List<int> MaxList = [1, 2, 3];

    [Synchronized]
    public VtCreatedAt Created = new(DateTimeOffset.UnixEpoch);

    [Synchronized]
    public ReplacedWhole Replaced = new() { A = 1, B = 2 };
}

/// <summary>
/// The rule sits on the type, so it holds for a member that declares no rule of its own.
/// </summary>
[Synchronized(VtMergeRule.Overwrite)]
public sealed class ReplacedWhole
{
    [Synchronized]
    public int A;

    [Synchronized]
    public int B;
}
