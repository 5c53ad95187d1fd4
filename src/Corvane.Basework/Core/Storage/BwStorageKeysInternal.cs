namespace Corvane.Basework;

/// <summary>Every key the library stores, and the groups in which they are deleted.</summary>
public static class BwStorageKeysInternal
{
    public const string PLAYERPREF_KEY_PLAYER_SCOPE_IDS = "BwStoragePlayerScopes";
    public const string PLAYERPREF_KEY_INSTALL_ID = "BWInstallId";
    public const string PLAYERPREF_KEY_INSTALL_ID_CREATED_VERSION = "BWInstallIdCreatedVersion";
    public const string PLAYERPREF_KEY_INSTALL_ID_CREATED_TIMESTAMP = "BWInstallTimestamp";
    public const string PLAYERPREF_KEY_INSTALL_ID_CREATED_TYPE = "BWInstallCreatedType";
    public const string PLAYERPREF_KEY_LOGIN_CREATED_AT_PARAM = "BWCreatedAtNoJwt";
    public const string KEYCHAINACCESS_PUBLISHERID_KEY = "CVPublisherIdv2";
    public const string KEYCHAINACCESS_PUBLISHERID_KEY_V1 = "CVPublisherId";
    public const string PLAYERPREF_KEY_JWT_ACCESS_TOKEN = "BWJwtAccessToken";
    public const string PLAYERPREF_KEY_RETURNING_INSTALL_FLAG = "BWInstalled";
    public const string PLAYERPREF_KEY_EXTERNAL_IDENTIFIERS = "BWExternalIdentifiers";
    public const string PRIVACY_FLOW_DATA = "BWPrivacyFlowData";
    public const string DISCARDED_EVENTS_PLAYERPREF_KEY = "BWAnalyticsDiscaredEvents";
    public const string EVENTS_TOO_BIG_PLAYERPREF_KEY = "BWAnalyticsEventsTooBig";
    public const string POTENTIALLY_ABANDONED_EVENTS_PLAYERPREF_KEY = "BWAnalyticsPotentiallyAbandonedEvents";
    public const string FAILEDTOWRITE_EVENTS_PLAYERPREF_KEY = "BWAnalyticsFailedToWriteEvents";
    public const string TOTAL_EVENT_COUNTER_PLAYERPREF_KEY = "TotalEventCounterPlayerPrefKey";
    public const string LAST_SENT_ENDING_BATCH_ID = "BWLastSentEndingBatchId";
    public const string LAST_SENT_SESSION_ID = "BWLastSentSessionId";
    public const string LAST_KNOWN_PLAYER_ID = "BWAnalyticsLastKnownPlayerId";
    public const string LAST_KNOWN_SYNTHETIC_ID = "BWAnalyticsLastKnownSyntheticId";
    public const string PLAYERPREF_KEY_ENROLLMENTS = "BWEnrollments";
    public const string PLAYERPREF_KEY_SEGMENTS = "BWSegments";
    public const string DISABLE_AUTOLOGIN_FOR_NEXT_REBOOT_PLAYERPREF_KEY = "BWDisableAutoLoginForNextReboot";

    public static readonly IReadOnlyList<string> PLAYERPREF_ALL_APP_KEYS =
    [
        PLAYERPREF_KEY_PLAYER_SCOPE_IDS,
        PLAYERPREF_KEY_INSTALL_ID,
        PLAYERPREF_KEY_INSTALL_ID_CREATED_TIMESTAMP,
        PLAYERPREF_KEY_INSTALL_ID_CREATED_TYPE,
        PLAYERPREF_KEY_INSTALL_ID_CREATED_VERSION,
        PLAYERPREF_KEY_LOGIN_CREATED_AT_PARAM,
        PLAYERPREF_KEY_JWT_ACCESS_TOKEN,
        PLAYERPREF_KEY_EXTERNAL_IDENTIFIERS,
        PRIVACY_FLOW_DATA,
        DISCARDED_EVENTS_PLAYERPREF_KEY,
        POTENTIALLY_ABANDONED_EVENTS_PLAYERPREF_KEY,
        FAILEDTOWRITE_EVENTS_PLAYERPREF_KEY,
        TOTAL_EVENT_COUNTER_PLAYERPREF_KEY,
        DISABLE_AUTOLOGIN_FOR_NEXT_REBOOT_PLAYERPREF_KEY,
    ];

    /// <summary>The app keys that must not survive a restore from a backup.</summary>
    public static readonly IReadOnlyList<string> PLAYERPREF_NO_BACKUP_APP_KEYS =
    [
        PLAYERPREF_KEY_INSTALL_ID,
        PLAYERPREF_KEY_INSTALL_ID_CREATED_TIMESTAMP,
        PLAYERPREF_KEY_INSTALL_ID_CREATED_TYPE,
        PLAYERPREF_KEY_INSTALL_ID_CREATED_VERSION,
        TOTAL_EVENT_COUNTER_PLAYERPREF_KEY,
        PRIVACY_FLOW_DATA,
    ];

    public static readonly IReadOnlyList<string> PLAYERPREF_ALL_PLAYER_KEYS =
    [
        PLAYERPREF_KEY_ENROLLMENTS,
        PLAYERPREF_KEY_SEGMENTS,
    ];

    public static readonly IReadOnlyList<string> KEYCHAINACCESS_ALL_KEYS =
    [
        KEYCHAINACCESS_PUBLISHERID_KEY,
        KEYCHAINACCESS_PUBLISHERID_KEY_V1,
    ];

    /// <summary>The keys that a handle of the scope lists: those of the table's group for it.</summary>
    internal static IReadOnlyList<string> ListedKeysOf(StorageScope scope) =>
        scope == StorageScope.App ? PLAYERPREF_ALL_APP_KEYS : PLAYERPREF_ALL_PLAYER_KEYS;
}
