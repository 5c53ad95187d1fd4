using static Corvane.Basework.BwStorageKeysInternal;

namespace Corvane.Basework;

/// <summary>Tells an install that was restored from a backup, which must not keep the install id of the one it was copied from.</summary>
/// <remarks>The operating system's backup copies the app's preferences but never the no-backup store, so the flag found
/// in the first and missing from the second marks a restored install.</remarks>
internal static class InstallFlags
{
    private const string Flag = PLAYERPREF_KEY_RETURNING_INSTALL_FLAG;

    public static void CheckForBackupAndSetInstallFlagsIfNeeded(Func<IStorageHandle> appHandle, string appNamespace)
    {
        // Each step is recorded as it begins, so that a failure reports the last one reached.
        var step = "";
        void Step(string label) => step = label;
        try
        {
            Step("Starting backup check and install flag setup");
            Step("Getting no backup storage handle");
            // A damaged file is deleted by this read and fails the check; the next start then finds no flag in the
            // no-backup store and treats the install as restored.
            var noBackup = new NoBackupStorageHandle(StorageScope.App, appNamespace);
            Step("Getting app storage handle");
            var app = appHandle();
            Step("Checking if restore from backup");
            Step("Checking storage handle for returning install flag");
            var restored = app.HasKey(Flag) && !noBackup.HasKey(Flag);
            if (restored)
            {
                Step("Backup restore condition met");
                Step("Data restored from backup detected, wiping no backup keys");
                app.DeleteKeys(PLAYERPREF_NO_BACKUP_APP_KEYS);
                Step("Setting install flags after backup restore");
            }
            else
            {
                Step("No backup restore detected");
                if (app.HasKey(Flag))
                    return;
                Step("First install detected, setting install flags");
            }

            Step("Setting returning install flag in no backup storage");
            noBackup.SetBool(Flag, true);
            Step("Saving no backup storage preferences");
            noBackup.Save();
            Step("Setting returning install flag in app storage");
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
