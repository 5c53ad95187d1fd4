namespace Lexmoor.Pilot;

/// <summary>The demo's second game state, which has a clock running beside it.</summary>
internal sealed class PlayState : DemoState
{
    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        StartParallelState<ClockState>();
    }

    protected override void OnStop(VtState? next)
    {
        TryStopParallelState<ClockState>();
        base.OnStop(next);
    }

    protected override Node Layout() =>
        Column(Button("Options", PushModal<OptionsState>), Button("Leave", StartNextState<MenuState>));
}
