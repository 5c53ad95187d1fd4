/*
 * Holds the range of a currency's amount, or null without one.
 */
namespace Lexmoor.Services;

public sealed record CurrencyReward(CountRange? Count);
