using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>How a link went; a contention means that the social account belongs to another player.</summary>
[JsonConverter(typeof(StringEnumConverterHandleUnknown), UNKNOWN)]
public enum LinkStatusCode
{
    UNKNOWN,
    LINKED,
    CONTENTION,
}

/// <summary>The reply of a link; in a contention the account is the other player's.</summary>
public sealed record LinkResponse(Account? Account, LinkStatusCode StatusCode, LinkResponseRules? Rules);

/// <summary>What the service allows in a contention.</summary>
public sealed record LinkResponseRules(MergeRules? Merge);

/// <summary>Whether two players may be merged, and why not.</summary>
public sealed record MergeRules(bool Allowed, string? Reason);

/// <summary>How an unlink went.</summary>
[JsonConverter(typeof(StringEnumConverterHandleUnknown), UNKNOWN)]
public enum UnlinkStatusCode
{
    UNKNOWN,
    UNLINKED,
}

/// <summary>The reply of an unlink, with the player as it is afterwards.</summary>
public sealed record UnlinkResponse(Account? Account, UnlinkStatusCode StatusCode);

/// <summary>Whether a social account is "linked", and then to whom, or "unlinked".</summary>
public sealed record LookupResponse(Account? Account, string? StatusCode);
