using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The teams' place in the save. It writes no keys, so the chat cooldown ends with the run.</summary>
public sealed class LxTeamsData : ISaveModel
{
    [JsonIgnore]
    public DateTime ChatNextAvailable { get; set; }
}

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
