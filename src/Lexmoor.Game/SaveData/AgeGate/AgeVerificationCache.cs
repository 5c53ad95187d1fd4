/*
 * Keeps one JSON entry in the preferences, holding a status number and the UTC ticks of when it
 * was written. Reading returns either the authorized status or null, and null sends the caller on
 * to a full check. An entry that is expired, unreadable or of another status is deleted on the
 * way.
 */
using Corvane.Basework;
using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Remembers for a day that the player was let in; no other verdict is ever kept.</summary>
internal sealed class AgeVerificationCache(VtLogger logger)
{
    private const string Key = "age_verification_cache";

    private static readonly TimeSpan Lifetime = TimeSpan.FromHours(24);

    public static void ClearPersistedCache() => Preferences.Delete(Key);

    public AgeVerificationStatus? TryGetCachedResult()
    {
        try
        {
            if (JsonConvert.DeserializeObject<AgeVerificationCacheEntry>(Preferences.GetString(Key)) is not { } entry)
                return null;
            // The age is compared with a strict "greater than": an entry 23 hours old, or exactly
            // 24, still counts, while one of 25 hours is cleared.
            if (entry.Status != (int)AgeVerificationStatus.authorized)
                logger.Warn("Non-authorized status found in cache - clearing");
            else if (Time.UtcNow - new DateTime(entry.TimestampUtcTicks, DateTimeKind.Utc) > Lifetime)
                logger.Log("Cached age verification result expired - clearing");
            else
                return AgeVerificationStatus.authorized;
        }
        catch (Exception error)
        {
            logger.Warn("Failed to read age verification cache: " + error.Message);
        }
        ClearPersistedCache();
        return null;
    }

    public void PersistCacheResult(AgeVerificationStatus? status)
    {
        // A null status, which stands for a store that took too long, stops here as well, so the
        // next run checks again instead of finding a day's pass.
        if (status != AgeVerificationStatus.authorized)
            return;
        try
        {
            Preferences.SetString(
                Key,
                JsonConvert.SerializeObject(new AgeVerificationCacheEntry((int)status, Time.UtcNow.Ticks))
            );
            Preferences.Save();
            logger.Log("Persisted age verification result to cache");
        }
        catch (Exception error)
        {
            logger.Warn("Failed to persist age verification cache: " + error.Message);
        }
    }

    private sealed record AgeVerificationCacheEntry(
        [property: JsonProperty("status")] int Status,
        [property: JsonProperty("timestampUtcTicks")] long TimestampUtcTicks
    );
}
