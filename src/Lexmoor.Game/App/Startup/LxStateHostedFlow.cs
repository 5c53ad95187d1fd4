namespace LexmoorSolitaire;

/// <summary>
/// The first state when another game flow runs over the game's services: it shows nothing and routes nowhere, and
/// that flow loads the data itself.
/// </summary>
public sealed class LxStateHostedFlow : VtState
{
    public override string AnalyticsName => "stateHostedFlow";

    protected override void OnStart(VtState? previous) { }
}
