/*
 * Plain data shapes without behavior of their own. Under ServerJson's rules a null member is left
 * out of the text, so a nullable member is one that a request may omit.
 */
namespace Lexmoor.Services;

// The bodies that the client posts to the server's routes. Each member is written in this order, under its name in
// lowerCamelCase, as the server reads it.

internal sealed record SessionLogin(string ServerKey, string Id, bool Create, Dictionary<string, string> Vars);

internal sealed record SessionRefresh(string ServerKey, string Token, Dictionary<string, string> Vars);

internal sealed record SessionLogout(string ServerKey, string Token);

internal sealed record IdBody(string Id);

internal sealed record IdsBody(IEnumerable<string> Ids);

internal sealed record MembersBody(string Id, IEnumerable<string> UserIds);

/// <summary>
/// With only DisplayName set to "Fox", the text is {"displayName":"Fox"}.
/// </summary>
internal sealed record AccountUpdate(string? DisplayName, string? AvatarUrl);

internal sealed record ContentCheck(string Text, string Context);

internal sealed record PageQuery(int Limit, string? Cursor);

internal sealed record ChatTarget(string Target);

internal sealed record ChannelBody(string ChannelId);

internal sealed record ChatWrite(string ChannelId, string Content);

internal sealed record ChatRemoval(string ChannelId, string MessageId);

internal sealed record TeamListQuery(string? Location, int Limit, string? Cursor);

internal sealed record StorageQuery(string Collection, int Limit, string? Cursor);

/// <summary>
/// Elements are written by their declared interface type, so just Collection, Key and UserId
/// travel, whatever else the objects hold.
/// </summary>
internal sealed record StorageReads(IEnumerable<IStorageAddress> Addresses);

internal sealed record StorageWrites(IEnumerable<IStorageWrite> Objects);

internal sealed record TeamCreation(
    string Name,
    string Description,
    bool Open,
    string AvatarUrl,
    string LangTag,
    string Metadata
);

/// <summary>
/// Open is nullable so that false can be told from no value: false is written, null is left out.
/// </summary>
internal sealed record TeamChange(
    string Id,
    string? Name,
    string? Description,
    bool? Open,
    string? AvatarUrl,
    string? LangTag,
    string? Metadata
);

/// <summary>
/// A Count of 5 is written as the text "5", as ServerJson does with 64-bit numbers.
/// </summary>
internal sealed record GiftContribution(string Id, string GiftId, long Count);

internal sealed record GiftClaim(string Id, string GiftId, long EndTimeSec);

/// <summary>
/// A null list is left out, while an empty one is written as [].
/// </summary>
internal sealed record StatChanges(IReadOnlyList<StatChange>? Public, IReadOnlyList<StatChange>? Private);

internal sealed record ScoreUpdate(
    string Id,
    long Score,
    long Subscore,
    string? Metadata,
    bool ConditionalMetadataUpdate
);
