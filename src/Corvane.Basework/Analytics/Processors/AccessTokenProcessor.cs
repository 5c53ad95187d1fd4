/*
 * Fills in the player and device ids on events that come without them. OnInitialize reads the
 * present token and subscribes to its changes; each time, Extract refreshes the two cached fields
 * and the app-scope storage, and ProcessEvent reads only the fields. An id already set on an event
 * is kept.
 */
using static Corvane.Basework.BwStorageKeysInternal;

namespace Corvane.Basework;

/// <summary>Stamps the player and device ids of the access token, or the last known ones while there is no token.</summary>
public sealed class AccessTokenProcessor : AnalyticEventProcessor
{
    private string? _playerId;
    private string? _syntheticDeviceId;

    public override void ProcessEvent(AnalyticEvent analyticEvent)
    {
        ThrowIfNotInitialized();
        if (_playerId is not null && string.IsNullOrWhiteSpace(analyticEvent.playerId))
            analyticEvent.playerId = _playerId;
        if (_syntheticDeviceId is not null && string.IsNullOrWhiteSpace(analyticEvent.syntheticDeviceId))
            analyticEvent.syntheticDeviceId = _syntheticDeviceId;
    }

    protected override void OnInitialize()
    {
        Extract(Context.Jwt.AccessToken);
        Context.Jwt.AccessTokenChanged += (_, _, token) => Extract(token);
    }

    private void Extract(IPlayerAccessToken? token)
    {
        var storage = Context.Storage.GetStorageHandle(StorageScope.App);
        _playerId = Resolve(LAST_KNOWN_PLAYER_ID, _playerId, token?.PlayerId);
        _syntheticDeviceId = Resolve(LAST_KNOWN_SYNTHETIC_ID, _syntheticDeviceId, token?.SyntheticDeviceId);

        string? Resolve(string key, string? cached, string? fromToken)
        {
            // With no token, the stored id is used, so events keep the last known id after a token
            // goes away.
            if (token is null)
                return NullIfBlank(storage.GetString(key, cached ?? ""));
            // Storage is written only on a change: p1 after p1 writes nothing, while p2 after p1
            // replaces it.
            if (fromToken != cached)
                storage.SetString(key, fromToken ?? "");
            return NullIfBlank(fromToken);
        }
    }
}
