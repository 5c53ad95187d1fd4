namespace LexmoorSolitaire;

/// <summary>Wipes what the device knows of the player.</summary>
public static class LxSaveDataManager
{
    public static Task DeleteLocal()
    {
        Preferences.DeleteAll();

        // The whole folder, so that saves which were set aside go too.
        LxFileSaveLocation.DeleteFolder();
        return Task.CompletedTask;
    }
}
