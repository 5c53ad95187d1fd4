namespace LexmoorSolitaire;

/// <summary>Keeps the time from which the player may send the next chat message.</summary>
public sealed class LxTeamsSaveController(LxPlayerDataController persist, LxTeamsData data)
    : LxSaveController<LxTeamsData>(persist, data)
{
    public DateTime ChatNextAvailable
    {
        get => Data.ChatNextAvailable;
        set => Edit(data => data.ChatNextAvailable = value);
    }
}
