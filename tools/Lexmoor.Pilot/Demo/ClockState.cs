namespace Lexmoor.Pilot;

/// <summary>The demo's parallel state, which goes on counting under a modal one.</summary>
internal sealed class ClockState : DemoState, IVtUpdater
{
    private Label _label = new();
    private double _startedAt;

    public bool UpdateEnabled { get; set; }

    public void Update() => _label.Text = $"{(int)(Time.Elapsed - _startedAt)} s";

    protected override Node Layout()
    {
        (_label, _startedAt) = (Text(""), Time.Elapsed);
        return new Node("Clock", Row(_label).Docked(Anchor.Top, y: -60));
    }
}
