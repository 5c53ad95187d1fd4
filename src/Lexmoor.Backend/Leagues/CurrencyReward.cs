/*
 * Wraps one currency's amount range; a null Count pays no prestige.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lexmoor.Backend;

internal sealed record CurrencyReward(CountRange? Count);
