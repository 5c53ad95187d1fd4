/*
 * Holds the client, the session manager and one long-lived RPC object for each kind of call. Init
 * builds the client and a new session manager, and must run before anything reads Client. Most
 * public methods only pass their arguments and this service to the matching RPC object. Because
 * the service travels with each call and not with the constructor, the RPC objects stay usable
 * when Init runs again. The chat and socket parts of the class work on the same Client and
 * SessionManager.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The game's one door to the game server. No call throws; a failed one yields null or a reply that says so.</summary>
/// <remarks><see cref="Init"/> runs again after an offline start, so never keep what it builds.</remarks>
/// <param name="app">The app, whose player, teams and sign-in the calls read.</param>
public sealed partial class LxNakamaService(LxApp app)
{
    /// <summary>
    /// Goes to the RPC objects below, except the reachability test, which sets its own count of 1
    /// in its class, and the content check, which is given none. It is separate from RetryMaxCount,
    /// which Init gives to the client itself.
    /// </summary>
    private const int Retries = 1;

    /// <summary>
    /// Must be static, because the field initialisers below pass it to the RPC objects, and an
    /// instance field could not be read there.
    /// </summary>
    private static readonly VtLogger Logger = new(nameof(LxNakamaService));

    private readonly LxTestRpc _testRcp = new(Logger);
    private readonly LxSavePlayerDataRpc _savePlayerDataRpc = new(Logger, Retries);
    private readonly LxSavePlayerDataCompressedRpc _savePlayerDataCompressedRpc = new(Logger, Retries);
    private readonly LxOverwritePlayerDataRpc _overwritePlayerDataRpc = new(Logger, Retries);
    private readonly LxFetchPlayerDataRpc _fetchPlayerDataRpc = new(Logger, Retries);
    private readonly LxFetchPlayerDataCompressedRpc _fetchPlayerDataCompressedRpc = new(Logger, Retries);
    private readonly LxFetchPlayerDataByTokenRpc _fetchPlayerDataByTokenRpc = new(Logger, Retries);
    private readonly LxSaveSnapshotRpc _saveSnapshotRpc = new(Logger, Retries);
    private readonly LxListNotificationsRpc _listNotificationsRpc = new(Logger, Retries);
    private readonly LxDeleteNotificationRpc _deleteNotificationRpc = new(Logger, Retries);
    private readonly LxCreateNotificationRpc _createNotificationRpc = new(Logger, Retries);
    private readonly LxMarkNotificationsRpc _markNotificationsRpc = new(Logger, Retries);
    private readonly LxGetAnnouncementsRpc _getAnnouncementsRpc = new(Logger, Retries);
    private readonly LxUpdateUserAccountRpc _updateUserAccountRpc = new(Logger, Retries);
    private readonly LxUpdatePlayerConfigDataRpc _updatePlayerConfigDataRpc = new(Logger, Retries);
    private readonly LxGetUsersRpc _getUsersRpc = new(Logger, Retries);
    private readonly LxCheckContentRpc _checkContentRpc = new(Logger);
    private readonly LxLeaderboardEnrollPlayerRpc _leaderboardEnrollPlayerRpc = new(Logger, Retries);
    private readonly LxLeaderboardUnenrollRpc _leaderboardUnenrollRpc = new(Logger, Retries);
    private readonly LxLeaderboardEnrollTeamRpc _leaderboardEnrollTeamRpc = new(Logger, Retries);
    private readonly LxUpdateTeamEventLeaderboardRpc _updateTeamEventLeaderboardRpc = new(Logger, Retries);
    private readonly LxListStorageRpc _listStorageRpc = new(Logger, Retries);
    private readonly LxReadStorageRpc _readStorageRpc = new(Logger, Retries);
    private readonly LxWriteStorageRpc _writeStorageRpc = new(Logger, Retries);

    /// <summary>
    /// Null until the first Init; each later Init puts a new client here.
    /// </summary>
    private GameServerClient? _client;

    public bool IsInitialized => _client is not null;
    /// <summary>
    /// Reads the field each time, so it follows a repeated Init. Before the first Init it throws
    /// instead of returning null; check IsInitialized where that can happen.
    /// </summary>
    public GameServerClient Client => _client ?? throw new InvalidOperationException("Service is not initialized");
    /// <summary>
    /// Exists from construction, so SessionToken can be read before Init. Init replaces it, so read
    /// this property at each use, as the metagame's authorizer does.
    /// </summary>
    public LxNakamaSessionManager SessionManager { get; private set; } = new(app);
    /// <summary>
    /// Built on first read and then kept. Init does not replace it, which is why it is given the
    /// service and not the client of the moment.
    /// </summary>
    public LxNakamaGroupsService Groups => field ??= new(this, app);
    public string SessionToken => SessionManager.SessionToken;

    /// <summary>The configs that the calls take their timeouts from.</summary>
    internal LxConfigManager Configs => app.Configs;

    public void Init(LxNakamaConfig config, bool connect)
    {
        Logger.CreateAndLog(nameof(Init));
        Logger.Log("Host: " + config.Host);
        // Set before the session is requested below, since GetSessionAsync is handed this service
        // and Client would throw while the field is null. Note the units: Timeout is in seconds,
        // the base retry delay in milliseconds.
        _client = new GameServerClient(config.Scheme, config.Host, config.Port, config.ServerKey)
        {
            Timeout = TimeSpan.FromSeconds(config.Timeout),
            Retries = new LxExponentialBackoffAndJitter(config.RetryBaseDelayMs, config.RetryMaxCount),
        };
        SessionManager = new LxNakamaSessionManager(app);
        // Not awaited, so Init returns before there is a session, and a caller must not assume
        // one. With connect false nothing is requested here; the chat and socket methods ask the
        // manager for a session themselves.
        if (connect)
            SessionManager.GetSessionAsync(this).Forget();
    }

    /// <summary>
    /// The manager is constructed with the app alone, so it needs the service passed in here, as
    /// GetSessionAsync does.
    /// </summary>
    public Task<bool> LogoutAsync() => SessionManager.LogoutSessionAsync(this);

    public Task<LxTestResponse?> RcpTestAsync() => _testRcp.SendRequestAsync(this);

    public Task<LxStorePlayerSaveResponse> SavePlayerDataAsync(string saveJson, int version, string? deviceId) =>
        _savePlayerDataRpc.SendRequest(saveJson, version, deviceId, this);

    /// <summary>
    /// Takes the save as JSON text, while the overload below takes an LxSaveText; both end in the
    /// same RPC object.
    /// </summary>
    public Task<LxStorePlayerSaveResponse> SavePlayerDataCompressedAsync(
        string saveJson,
        int version,
        string? deviceId
    ) => _savePlayerDataCompressedRpc.SendRequest(saveJson, version, deviceId, this);

    /// <inheritdoc cref="LxStorePlayerDataBase.SendRequest(LxSaveText, int, string?, LxNakamaService)"/>
    public Task<LxStorePlayerSaveResponse> SavePlayerDataCompressedAsync(
        LxSaveText save,
        int version,
        string? deviceId
    ) => _savePlayerDataCompressedRpc.SendRequest(save, version, deviceId, this);

    /// <summary>
    /// Takes the same arguments as the saves above but answers with the general LxRpcResponse, so
    /// code that handles a LxStorePlayerSaveResponse cannot be reused for it unchanged.
    /// </summary>
    public Task<LxRpcResponse> OverwritePlayerDataAsync(string saveJson, int version, string? deviceId) =>
        _overwritePlayerDataRpc.SendRequest(saveJson, version, deviceId, this);

    public Task<LxPlayerSnapshotSaveResponse> SavePlayerDataSnapshotAsync(LxPlayerSnapshot snapshot) =>
        _saveSnapshotRpc.SendRequest(snapshot, this);

    public Task<LxPlayerSaveResponse> FetchPlayerDataAsync(bool reduceTimeoutDuringLoading) =>
        _fetchPlayerDataRpc.SendRequest(this, reduceTimeoutDuringLoading);

    public Task<LxPlayerSaveResponse> FetchPlayerDataCompressedAsync(bool reduceTimeoutDuringLoading) =>
        _fetchPlayerDataCompressedRpc.SendRequest(this, reduceTimeoutDuringLoading);

    public Task<LxPlayerSaveResponse> FetchPlayerDataByTokenAsync(string jwt) =>
        _fetchPlayerDataByTokenRpc.SendRequest(jwt, this);

    /// <returns>None when the listing failed.</returns>
    public Task<NotificationPage?> FetchPlayerNotificationsAsync(int limit, string? cursor) =>
        _listNotificationsRpc.SendRequest(this, limit, cursor);

    /// <summary>
    /// Returns a bare Task: a caller can wait for the end of the call but gets no result to
    /// inspect.
    /// </summary>
    public Task DeletePlayerNotificationsAsync(IReadOnlyList<string> ids) =>
        _deleteNotificationRpc.SendRequest(this, ids);

    public Task CreatePlayerNotificationsAsync(LxCreateNotificationRequest request) =>
        _createNotificationRpc.SendRequest(request, this);

    /// <summary>
    /// All four lists have the same type, so a mix-up still compiles, and the order here differs
    /// from that of the request below. MarkNotificationsAsync(null, ids) marks ids as claimed, not
    /// as unread; named arguments avoid the slip. A list left out is passed on as null.
    /// </summary>
    public Task<LxRpcResponse?> MarkNotificationsAsync(
        List<string>? read = null,
        List<string>? claimed = null,
        List<string>? unread = null,
        List<string>? unclaimed = null
    ) =>
        _markNotificationsRpc.SendRequest(
            new()
            {
                IdsMarkAsReadDecoded = read,
                IdsMarkAsUnreadDecoded = unread,
                IdsMarkClaimedDecoded = claimed,
                IdsMarkUnclaimedDecoded = unclaimed,
            },
            this
        );

    public Task<LxAnnouncementGetResponse> FetchAnnouncements() => _getAnnouncementsRpc.SendRequest(this);

    public Task UpdateUserAccountAsync(string? displayName, string? avatar) =>
        _updateUserAccountRpc.SendRequest(this, displayName, avatar);

    /// <summary>
    /// The remainder wraps the avatar id into the range that older versions know. With a count of
    /// N, ids 0 to N-1 stay as they are, N becomes 0 and N+2 becomes 2, so different avatars can
    /// share one encoded value. This holds for ids from zero up, since % keeps a negative sign.
    /// </summary>
    public Task UpdateServerProfileAsync(string playerName, int avatarId) =>
        UpdateUserAccountAsync(
            playerName,
            LxNakamaProfileAvatar.Encode(avatarId % LxProfileSaveController.OlderVersionAvatarCount)
        );

    /// <summary>
    /// The two dictionaries share a type, and so do the two variant ids, so the compiler cannot
    /// catch a swap. Null goes into the request as null, not as an empty value.
    /// </summary>
    public Task<LxRpcResponse?> UpdatePlayerConfigDataAsync(
        Dictionary<string, string>? globalConfig,
        Dictionary<string, string>? experimentConfig,
        string? eventLeaderboardVariantId,
        string? teamEventLeaderboardVariantId
    ) =>
        _updatePlayerConfigDataRpc.SendRequest(
            this,
            new()
            {
                GlobalConfigDecoded = globalConfig,
                ExperimentConfigDecoded = experimentConfig,
                HiroEventLeaderboardVariantId = eventLeaderboardVariantId,
                HiroTeamsEventLeaderboardVariantId = teamEventLeaderboardVariantId,
            }
        );

    public Task<LxRpcResponse?> LeaderboardEnrollPlayerAsync(int tier) =>
        _leaderboardEnrollPlayerRpc.SendRequest(this, tier);

    public Task LeaderboardUnenrollPlayerAsync(string? teamId) => _leaderboardUnenrollRpc.SendRequest(this, teamId);

    public Task<LxRpcResponse?> LeaderboardEnrollTeamAsync(string teamId, int teamPoints, bool zeroOutWeeklyTP)
    {
        // XP and level come from the player's own team at the moment of the call, while teamId and
        // teamPoints come from the caller, so teamId should name that same team. When there is no
        // team to read, as without a teams service, XP 0 and level 1 are sent.
        var team = app.TeamsService?.GetMyTeamXpAndLevel();
        return _leaderboardEnrollTeamRpc.SendRequest(
            this,
            teamId,
            teamPoints,
            team?.TeamXP ?? 0,
            team?.TeamLevel ?? 1,
            zeroOutWeeklyTP
        );
    }

    /// <summary>The one call that throws when it fails.</summary>
    public Task<EventLeaderboard> UpdateTeamEventLeaderboardAsync(
        TeamEventLeaderboardUpdate update,
        CancellationToken token = default
    ) => _updateTeamEventLeaderboardRpc.SendRequestAsync(update, this, token);

    public Task<List<UserAccount>> GetUsersByIdAsync(IReadOnlyList<string> ids, CancellationToken token = default) =>
        _getUsersRpc.SendRequestAsync(this, ids, token);

    /// <summary>
    /// The verdict can be null, so a caller has to decide what a missing answer means for the text.
    /// The token has no default here, unlike in the user lookups.
    /// </summary>
    public Task<ModerationVerdict?> CheckContentAsync(string text, FilterContext context, CancellationToken token) =>
        _checkContentRpc.SendRequestAsync(this, text, context, token);

    /// <summary>
    /// Wraps the id in a list of one and takes the first account, so an empty list becomes null.
    /// </summary>
    public async Task<UserAccount?> GetUserByIdAsync(string id, CancellationToken token = default) =>
        (await GetUsersByIdAsync([id], token)).FirstOrDefault();

    public Task<StoragePage?> ListStorageObjectsAsync(string collection, int limit, string? cursor) =>
        _listStorageRpc.SendRequest(this, collection, limit, cursor);

    /// <summary>
    /// Accepts one address or several. The result can be null as well as empty, so check for null
    /// before going through it.
    /// </summary>
    public Task<List<StoredObject>?> ReadStorageObjectAsync(params IStorageAddress[] objectIds) =>
        _readStorageRpc.SendRequest(this, objectIds);

    public Task<List<StorageReceipt>?> WriteStorageObjectsAsync(params IStorageWrite[] objects) =>
        _writeStorageRpc.SendRequest(this, objects);
}
