namespace Lexmoor.Backend;

/// <summary>The reply of every route that hands out a player token.</summary>
internal sealed record AccountReply(Account? Account, string StatusCode, LinkRules? Rules = null);
