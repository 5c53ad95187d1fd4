using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>The teams' place in the save. It writes no keys, so the chat cooldown ends with the run.</summary>
public sealed class LxTeamsData : ISaveModel
{
    [JsonIgnore]
    public DateTime ChatNextAvailable { get; set; }
}
