/*
 * Sample record for the merge, serializer and config tests, with one field for each kind of value;
 * its non-zero defaults let a test tell a kept value from a read one.
 */
namespace Vantorra.Tests;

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
    /// Starts out of alphabetical order, so a merge that reorders keys shows.
    /// </summary>
    [Synchronized]
    public Dictionary<string, int> Letters = new() { ["c"] = 3, ["a"] = 1 };

    [Synchronized, SerializeAs("daily")]
    public Reward? Daily;

    [Synchronized]
    public Reward?[]? Chest;

    [Synchronized]
    public Dictionary<Suit, Reward>? BySuit;

    [Synchronized]
    public Dictionary<string, float[]>? Odds;

    [Local]
    public int Seen;
}
