namespace Motor;

/// <summary>Plays one of several named states at a time on each of its layers.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, Layer> _layers = [];
    private readonly Dictionary<string, float> _parameters = [];

    /// <summary>Raised when a state has played to its end; for a loop, after every pass.</summary>
    public event Action<AnimatorState>? StateEnded;

    public List<AnimatorState> States { get; } = [];

    /// <summary>Played whenever the animator is enabled with nothing playing.</summary>
    public string? DefaultState { get; set; }

    public float Speed
    {
        get;
        set
        {
            field = value;
            foreach (var layer in _layers.Values)
                layer.Player.Speed = value;
        }
    } = 1;

    public AnimatorState? FindState(string name) => States.Find(state => state.Name == name);

    public AnimatorState? GetCurrentState(int layer = 0) => _layers.GetValueOrDefault(layer)?.State;

    public bool IsInState(string name, int layer = 0) => GetCurrentState(layer)?.Name == name;

    public bool IsPlaying(int layer = 0) => _layers.GetValueOrDefault(layer)?.Player.IsPlaying ?? false;

    /// <summary>Enters a state, from its start unless told otherwise; <paramref name="loop"/> overrides its own setting.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0, bool? loop = null)
    {
        if (FindState(stateName) is not { } state)
        {
            Log.Warning($"The animator of '{Node.Name}' has no state '{stateName}'.");
            return;
        }

        var slot = GetLayer(layer);
        slot.State = state;
        var player = slot.Player;
        player.Timeline = state.Timeline;
        player.WrapMode = loop ?? state.Loops ? TimelineWrapMode.Loop : TimelineWrapMode.Hold;
        player.Speed = Speed;
        player.Time = normalizedTime * state.Duration;
        player.Play();
        player.Evaluate();
    }

    public void SetTrigger(string trigger) => Play(States.Find(state => state.Trigger == trigger)?.Name ?? trigger);

    /// <summary>Stores a value for the states' tracks to read.</summary>
    public void SetFloat(string name, float value) => _parameters[name] = value;

    public float GetFloat(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Freezes every layer where it is.</summary>
    public void Stop()
    {
        foreach (var layer in _layers.Values)
            layer.Player.Pause();
    }

    protected override void OnEnable()
    {
        if (DefaultState is not null && !IsPlaying())
            Play(DefaultState);
    }

    protected override void OnDisable()
    {
        if (!Enabled)
            Stop();
    }

    private Layer GetLayer(int index)
    {
        if (_layers.TryGetValue(index, out var layer))
            return layer;
        layer = _layers[index] = new Layer(Node.Add<TimelinePlayer>());
        layer.Player.ReachedEnd += () => EndState(index);
        return layer;
    }

    private void EndState(int index)
    {
        if (_layers[index] is not { State: { } state } layer)
            return;
        if (state.Next is not null && !layer.Player.IsPlaying)
            Play(state.Next, index);
        StateEnded?.Invoke(state);
    }

    private sealed class Layer(TimelinePlayer player)
    {
        public TimelinePlayer Player => player;
        public AnimatorState? State { get; set; }
    }
}
