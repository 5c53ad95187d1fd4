using static Corvane.Basework.BwStorageKeysInternal;

namespace Corvane.Basework;

/// <summary>Tells an install that was restored from a backup, which must not keep the install id of the one it was copied from.</summary>
internal static class InstallFlags
{
    private const string Flag = PLAYERPREF_KEY_RETURNING_INSTALL_FLAG;

    public static void CheckForBackupAndSetInstallFlagsIfNeeded(IStorageHandle app, string appNamespace)
    {
        var step = "Getting no backup storage handle";
        try
        {
            var noBackup = new NoBackupStorageHandle(StorageScope.App, appNamespace);
            step = "Checking if restore from backup";
            // A damaged file is still this install's own. A new install id would make the game delete the local save.
            var restored = app.HasKey(Flag) && !noBackup.FileWasPresent;
            if (restored)
            {
                step = "Data restored from backup detected, wiping no backup keys";
                app.DeleteKeys(PLAYERPREF_NO_BACKUP_APP_KEYS);
            }
            else
            {
                step = "Checking storage handle for returning install flag";
                if (app.HasKey(Flag) && noBackup.HasKey(Flag))
                    return;
            }

            step = "Setting returning install flag in no backup storage";
            noBackup.SetBool(Flag, true);
            step = "Saving no backup storage preferences";
            noBackup.Save();
            step = "Setting returning install flag in app storage";
            app.SetInt(Flag, 1);
        }
        catch (Exception error)
        {
            CoreLog.LogError(
                $"Error when checking for backup and setting install flag if needed. Context: {step}.\nError: {error.Message}\nStackTrace:\n{error.StackTrace}"
            );
        }
    }
}
