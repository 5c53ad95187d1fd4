namespace LexmoorSolitaire;

/// <summary>Wipes what the device knows of the player.</summary>
public static class LxSaveDataManager
{
    public static Task DeleteLocal()
    {
        Preferences.DeleteAll();
        LxFileSaveLocation.DeleteSaveOnDisk();

        // The copies of the save that were set aside are the player's too; the debug slots are not.
        LxFileSaveLocation.DeleteSavesSetAside();
        return Task.CompletedTask;
    }
}
