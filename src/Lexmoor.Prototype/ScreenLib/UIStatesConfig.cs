using Corvane.Trellis;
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

/// <summary>One state of the graph.</summary>
public sealed class UIStateConfig
{
    private Dictionary<TransitionCode, string>? _targets;

    public string Id { get; set; } = "";

    [JsonConverter(typeof(ScreenIdArrayConverter))]
    public ScreenId[]? Screens { get; set; }
    public List<UIStateTransitionConfig>? Transitions { get; set; }
    public UIStateContextConfig? Context { get; set; }

    public void Init()
    {
        _targets = [];
        foreach (var transition in Transitions ?? [])
        {
            if (transition.Transition is not { } code)
                continue;
            if (_targets.ContainsKey(code))
                Log.Error(
                    $"Cannot have more than one UI State Transition in ui_states_config.json->State->Transitions with ID: '{code.Value}' for state: '{Id}'"
                );
            _targets[code] = transition.State;
        }
    }

    public bool HasTransition(TransitionCode code) => _targets?.ContainsKey(code) ?? false;

    public string? GetStateIdForTransition(TransitionCode code)
    {
        if (_targets is not null && _targets.TryGetValue(code, out var target))
            return target;
        Log.Error($"No Transition named '{code.Value}' defined for current UI State");
        return null;
    }
}

/// <summary>One edge: a code and the id of the state it leads to.</summary>
public sealed class UIStateTransitionConfig
{
    [JsonConverter(typeof(TransitionCodeConverter))]
    public TransitionCode? Transition { get; set; }
    public string State { get; set; } = "";
}

/// <summary>The main-menu tab that a state shows.</summary>
public enum UIStateContextMainMenuTab
{
    None = 0,
    Home = 1,
    Library = 2,
    Settings = 3,
    Store = 4,
}

/// <summary>The record every screen of a state receives: its tab, whether the board is paused, and so on.</summary>
public sealed class UIStateContextConfig : IScreenStateContext
{
    public UIStateContextMainMenuTab MainMenuTab { get; set; }
    public bool GameBoardPaused { get; set; }
    public bool GameVictoryRewardChestSequencePlaying { get; set; }
}

/// <summary>One screen's entry: how to build it and whether it is switched off while hidden.</summary>
public sealed record UIScreenConfig(string? Id, Func<Node> Screen, bool ForceDisable = false)
{
    public ScreenId? ScreenId => Id is null ? null : LexmoorPrototype.ScreenId.Get(Id);
}
