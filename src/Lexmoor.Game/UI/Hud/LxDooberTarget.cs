namespace LexmoorSolitaire;

/// <summary>Marks its node as a place that reward items fly to; the node pulses as each one lands.</summary>
public sealed class LxDooberTarget : VtFixture, ILxDooberTarget
{
    public TimedController? HitAnimation { get; set; }

    public Node DooberTarget => Node;

    protected override void OnAttach() => HitAnimation ??= Motion.Pulse(Node, duration: Motion.Quick);
}
