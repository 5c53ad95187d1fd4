/*
 * Keeps one remote configuration id in the preferences from one run to the next, in development
 * only; elsewhere the getter answers AppRemoteConfigId and the setter deletes what is stored.
 */
using Motor;

namespace Corvane.Basework;

/// <summary>A developer's choices for the next start.</summary>
public static class BaseworkAppSettings
{
    public const string AppRemoteConfigId = "basework-appconfig";
    public const string APPREMOTECONFIGIDFORNEXTBOOT_KEY = "basework.devsettings.appremoteconfigidfornextboot";

    public static bool ShouldEnableDebugFeature => Application.IsDevelopment;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static string AppRemoteConfigIdForNextBoot
    {
        get =>
            ShouldEnableDebugFeature
                ? Preferences.GetString(APPREMOTECONFIGIDFORNEXTBOOT_KEY, AppRemoteConfigId)
                : AppRemoteConfigId;
        // Choosing the default id, in whatever case, deletes the key as null does: after
        // "Basework-AppConfig" nothing is stored and the getter falls back to the constant.
        set
        {
            if (
                !ShouldEnableDebugFeature
                || string.IsNullOrWhiteSpace(value)
                || value.Equals(AppRemoteConfigId, StringComparison.OrdinalIgnoreCase)
            )
                Preferences.Delete(APPREMOTECONFIGIDFORNEXTBOOT_KEY);
            else
                Preferences.SetString(APPREMOTECONFIGIDFORNEXTBOOT_KEY, value);
        }
    }

    public static string GetAndResetAppRemoteConfigIdForNextBoot()
    {
        // Read before the clearing, which would turn it into the default id; a stored choice is
        // thus handed out once.
        var id = AppRemoteConfigIdForNextBoot;
        ClearNextBootSettings();
        return id;
    }

    public static void ClearNextBootSettings() => AppRemoteConfigIdForNextBoot = null;
}
