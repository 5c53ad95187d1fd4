namespace LexmoorSolitaire;

/// <summary>Holds a save from the server while it is migrated and inspected; nothing reaches the device.</summary>
public sealed class LxSaveServerTempLocation(LxPlayerData playerSave) : ILxSaveLocation
{
    public LxPlayerData PlayerSave => playerSave;

    public void QueueSave(bool updateSaveVersion) { }
}
