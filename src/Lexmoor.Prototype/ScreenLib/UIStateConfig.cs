/*
 * Holds one state of the graph and answers where a transition code leads. Init copies the
 * transitions into the lookup that both query methods read, so it must run after loading and again
 * when the list changes.
 */
using Newtonsoft.Json;

namespace LexmoorPrototype;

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
            // An edge without a code cannot be looked up, so it is left out.
            if (transition.Transition is not { } code)
                continue;
            if (_targets.ContainsKey(code))
                Log.Error(
                    $"Cannot have more than one UI State Transition in ui_states_config.json->State->Transitions with ID: '{code.Value}' for state: '{Id}'"
                );
            // The later edge wins: with one code leading to A and then to B, it leads to B.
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
