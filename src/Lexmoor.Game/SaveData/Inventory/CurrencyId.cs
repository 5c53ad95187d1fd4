/*
 * Defines the closed set of currencies: the private constructor checks the limits and registers
 * each instance under its text, so that saved text can be turned back into the same object.
 * Comparing references is therefore enough to tell currencies apart. All and Get both read that
 * registry, All in the order in which the fields are declared.
 */
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>One of the player's currencies, with its limits. Its text is its key in the save and in analytics.</summary>
[JsonConverter(typeof(CurrencyIdConverter))]
public sealed class CurrencyId
{
    /// <summary>
    /// Must stay above the currency fields: static initializers run in textual order, and each
    /// constructor call adds to this table.
    /// </summary>
    private static readonly OrderedDictionary<string, CurrencyId> RegisteredIds = [];

    public static readonly CurrencyId Coins = new(nameof(Coins), 1000);
    public static readonly CurrencyId Hearts = new(nameof(Hearts), 5, LxInventorySaveController.MaxHearts);
    public static readonly CurrencyId Stars = new(nameof(Stars), 0);
    public static readonly CurrencyId FreeWildCardTokens = new(nameof(FreeWildCardTokens), 2);
    public static readonly CurrencyId FreeRemoveCardTokens = new(nameof(FreeRemoveCardTokens), 2);

    /// <summary>Retired; kept so that older saves can be read and converted.</summary>
    public static readonly CurrencyId FreeShufflePowerupTokens = new(nameof(FreeShufflePowerupTokens), 2);
    public static readonly CurrencyId FreeShowBestWordTokens = new(nameof(FreeShowBestWordTokens), 2);
    public static readonly CurrencyId FreeRandomizerTokens = new(nameof(FreeRandomizerTokens), 2);
    public static readonly CurrencyId PiggyBankCoins = new(nameof(PiggyBankCoins), 0);

    private CurrencyId(string value, int startingAmount, int max = int.MaxValue)
    {
        (Value, StartingAmount, Max) = (value, startingAmount, max);
        if (startingAmount > Max)
            throw new ArgumentException(
                "Cannot set Currency with Starting Amount greater than Max. CurrencyId=" + value
            );
        if (startingAmount < Min)
            throw new ArgumentException("Cannot set Currency with Starting Amount less than Min. CurrencyId=" + value);
        // Reached only when both limits hold; a repeated text makes Add throw, which fails the
        // initialization of the type.
        RegisteredIds.Add(value, this);
    }

    public static IEnumerable<CurrencyId> All => RegisteredIds.Values;

    public string Value { get; }
    public int StartingAmount { get; }
    public int Min => 0;
    public int Max { get; }

    /// <summary>
    /// Text that no currency registered throws KeyNotFoundException instead of giving null.
    /// </summary>
    public static CurrencyId Get(string text) => RegisteredIds[text];

    public override string ToString() => Value;
}
