using System.Text.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>The built contracts of the requests and replies of the teams' server calls.</summary>
[JsonSerializable(typeof(LxGetTeamSuggestionsRequest))]
[JsonSerializable(typeof(LxGetTeamSuggestionsResponse))]
[JsonSerializable(typeof(LxGroupKickRpcResponse))]
[JsonSerializable(typeof(LxSearchTeamsResponse))]
[JsonSerializable(typeof(LxTeamInviteAcceptRequest))]
[JsonSerializable(typeof(LxTeamInviteAcceptResponse))]
[JsonSerializable(typeof(LxTeamInviteCreateRequest))]
[JsonSerializable(typeof(LxTeamInviteCreateResponse))]
[JsonSerializable(typeof(LxTeamInviteDeleteRequest))]
[JsonSerializable(typeof(LxTeamInviteReadResponse))]
internal sealed partial class LxTeamsJsonContext : JsonSerializerContext;
