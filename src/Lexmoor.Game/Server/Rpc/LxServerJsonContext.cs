using System.Text.Json.Serialization;

namespace LexmoorSolitaire;

/// <summary>
/// The contracts of the requests and replies of the game's own server functions, made at build time so that none is
/// made by reflection at launch. <see cref="Lexmoor.Services.ServerJson"/> gives the names and the converters.
/// </summary>
[JsonSerializable(typeof(LxAnnouncementGetForUserRequest))]
[JsonSerializable(typeof(LxBatchCreateNotificationRequest))]
[JsonSerializable(typeof(LxCreateNotificationRequest))]
[JsonSerializable(typeof(LxEnrollPlayerRequest))]
[JsonSerializable(typeof(LxEnrollTeamRequest))]
[JsonSerializable(typeof(LxGetPlayerSaveByTokenRequest))]
[JsonSerializable(typeof(LxMarkNotificationRequest))]
[JsonSerializable(typeof(LxPlayerSnapshot))]
[JsonSerializable(typeof(LxPlayerSnapshotDeleteRequest))]
[JsonSerializable(typeof(LxPlayerSnapshotListRequest))]
[JsonSerializable(typeof(LxPlayerSnapshotRestoreRequest))]
[JsonSerializable(typeof(LxServerPlayerSave))]
[JsonSerializable(typeof(LxServerPlayerSaveCompressed))]
[JsonSerializable(typeof(LxServerRemoteConfig))]
[JsonSerializable(typeof(LxUnenrollRequest))]
[JsonSerializable(typeof(LxAnnouncementGetResponse))]
[JsonSerializable(typeof(LxPlayerSaveResponse))]
[JsonSerializable(typeof(LxPlayerSaveCompressedResponse))]
[JsonSerializable(typeof(LxPlayerSnapshotListResponse))]
[JsonSerializable(typeof(LxPlayerSnapshotSaveResponse))]
[JsonSerializable(typeof(LxRpcResponse))]
[JsonSerializable(typeof(LxStorePlayerSaveResponse))]
[JsonSerializable(typeof(LxTeamUpdateEventLeaderboardResponse))]
[JsonSerializable(typeof(LxTestResponse))]
[JsonSerializable(typeof(LxAppVars))]
[JsonSerializable(typeof(bool))]
internal sealed partial class LxServerJsonContext : JsonSerializerContext;
