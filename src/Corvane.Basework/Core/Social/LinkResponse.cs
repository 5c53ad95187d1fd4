namespace Corvane.Basework;

/// <summary>The reply of a link; in a contention the account is the other player's.</summary>
public sealed record LinkResponse(Account? Account, LinkStatusCode StatusCode, LinkResponseRules? Rules);
