/*
 * Loads the state graph from JSON and finds states by id. Parse deserializes and then calls Init,
 * which indexes the states and prepares their transitions; a config made without Parse needs Init
 * before GetState can find a state.
 */
using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>The screen-state graph: every state, the screens it shows and where each code leads.</summary>
public sealed class UIStatesConfig
{
    private Dictionary<string, UIStateConfig>? _states;

    public string InitialState { get; set; } = "";
    public List<UIStateConfig> States { get; set; } = [];

    public static UIStatesConfig Parse(string json)
    {
        var config =
            JsonConvert.DeserializeObject<UIStatesConfig>(json) ?? throw new FormatException("No state graph.");
        config.Init();
        return config;
    }

    public void Init()
    {
        _states = [];
        foreach (var state in States)
        {
            if (_states.ContainsKey(state.Id))
                Log.Error($"Cannot have more than one UI State in ui_states_config.json->States with ID: '{state.Id}'");
            // The last state with a repeated id wins the lookup, though both stay in States, where
            // TrellisUIManagerFactory refuses the duplicate.
            _states[state.Id] = state;
            state.Init();
        }
    }

    /// <exception cref="KeyNotFoundException">No state has that id.</exception>
    public UIStateConfig GetState(string id)
    {
        if (_states is null || !_states.TryGetValue(id, out var state))
        {
            Log.Error($"Cannot find UI State with id='{id}");
            throw new KeyNotFoundException($"No state '{id}'.");
        }
        return state;
    }
}
