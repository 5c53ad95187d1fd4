using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>One edge: a code and the id of the state it leads to.</summary>
public sealed class UIStateTransitionConfig
{
    [JsonConverter(typeof(TransitionCodeConverter))]
    public TransitionCode? Transition { get; set; }
    public string State { get; set; } = "";
}
