namespace LexmoorSolitaire;

/// <summary>Holds a save document and decides what becomes of its changes.</summary>
public interface ILxSaveLocation
{
    LxPlayerData PlayerSave { get; }

    void QueueSave(bool updateSaveVersion);
}
