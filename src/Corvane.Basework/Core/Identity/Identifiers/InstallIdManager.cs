/*
 * Returns the install id kept in app storage, or creates and stores one when there is none. A new
 * id comes from the game's callback if that yields text that is not blank, otherwise from
 * BWHelpers.NewGuid. A stored id is kept as it is: Load mends only its creation time and type, and
 * writes back only when one of them was unusable.
 */
using Motor;
using static Corvane.Basework.BwStorageKeysInternal;

namespace Corvane.Basework;

/// <summary>Makes the install id once, and repairs what is stored beside it.</summary>
public sealed class InstallIdManager(IStorageHandle appStorage)
{
    private const int InstallIdStorageVersion = 1;

    public InstallIdInfo LoadOrCreateInstallId(Func<string?>? overrideInstallIdCallback, DateTime currentUtcTime)
    {
        // Once an id is stored the callback is not invoked; only its presence counts, to settle a
        // type that cannot be read.
        if (appStorage.GetString(PLAYERPREF_KEY_INSTALL_ID) is { Length: > 0 } stored)
            return Load(stored, overrideInstallIdCallback is not null, currentUtcTime);
        return Store(
            AskGame(overrideInstallIdCallback) is { Length: > 0 } chosen
                ? new InstallIdInfo(
                    chosen,
                    currentUtcTime,
                    InstallIdCreatedType.GameOverride,
                    WasCreatedThisSession: true
                )
                : new InstallIdInfo(
                    BWHelpers.NewGuid(),
                    currentUtcTime,
                    InstallIdCreatedType.Basework,
                    WasCreatedThisSession: true
                )
        );
    }

    private InstallIdInfo Load(string id, bool gameMakesIds, DateTime now)
    {
        var createdAt = appStorage.GetTime(PLAYERPREF_KEY_INSTALL_ID_CREATED_TIMESTAMP);
        if (createdAt is null)
            CoreLog.LogError(
                $"Invalid installIdCreatedTimestamp in storage (key: {PLAYERPREF_KEY_INSTALL_ID_CREATED_TIMESTAMP}), but installId was valid. Defaulting to now."
            );

        var hasType = Enum.TryParse(
            appStorage.GetString(PLAYERPREF_KEY_INSTALL_ID_CREATED_TYPE),
            ignoreCase: true,
            out InstallIdCreatedType type
        );
        // A number parses as any value of the enumeration, named or not.
        hasType = hasType && Enum.IsDefined(type);
        if (!hasType)
        {
            type = gameMakesIds ? InstallIdCreatedType.GameOverride : InstallIdCreatedType.Unknown;
            // Store writes the version together with the type, so version 0 means that no type was
            // expected yet, while any other version makes a bad type an error.
            if (appStorage.GetInt(PLAYERPREF_KEY_INSTALL_ID_CREATED_VERSION) == 0)
                CoreLog.Log($"Re-writing InstallIdCreatedType to storage, as it was not set previously. {type}");
            else
                CoreLog.LogError(
                    $"Invalid installIdCreatedType in storage (key: {PLAYERPREF_KEY_INSTALL_ID_CREATED_TYPE}), Overriding with {type}"
                );
        }

        var info = new InstallIdInfo(id, createdAt ?? now, type, WasCreatedThisSession: false);
        // Writing the repair back makes it last: if the timestamp was unreadable, the time chosen
        // now is the one the next start loads.
        return createdAt is not null && hasType ? info : Store(info);
    }

    private InstallIdInfo Store(InstallIdInfo info)
    {
        appStorage.SetString(PLAYERPREF_KEY_INSTALL_ID, info.InstallId);
        appStorage.SetInt(PLAYERPREF_KEY_INSTALL_ID_CREATED_VERSION, InstallIdStorageVersion);
        appStorage.SetTime(PLAYERPREF_KEY_INSTALL_ID_CREATED_TIMESTAMP, info.CreatedAtTimestamp);
        appStorage.SetString(PLAYERPREF_KEY_INSTALL_ID_CREATED_TYPE, info.CreatedType.ToString());
        appStorage.Save();
        return info;
    }

    /// <summary>
    /// Blank text trims to empty and an exception becomes null; the caller takes either as no
    /// choice and generates an id, so a failing callback does not stop the start.
    /// </summary>
    private static string? AskGame(Func<string?>? callback)
    {
        try
        {
            return callback?.Invoke()?.Trim();
        }
        catch (Exception error)
        {
            Log.Error($"CreateInstallIdOverride Failed to create installId: {error}");
            return null;
        }
    }
}
