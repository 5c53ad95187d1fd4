namespace LexmoorSolitaire;

/// <summary>Wiggles the card that a tutorial wants pressed, whenever the player presses somewhere else.</summary>
public sealed class LxGameTilePanelWiggler(Node body) : Component
{
    private const float MinDelayBeforeCanWiggleSecs = 0.2f;

    private MotionController? _wiggle;

    // Made on the first wiggle: most cards never wiggle, and every flight switches its card off and on.
    private CancellationTokenSource? _animCTS;
    private double _timeTillCanWiggle;

    public void OnSetAsActiveWiggler() => _timeTillCanWiggle = Time.RealElapsed + MinDelayBeforeCanWiggleSecs;

    public void CheckWiggleUpdate()
    {
        if (Time.RealElapsed >= _timeTillCanWiggle && Engine.MousePressedThisFrame && !Node.Contains(Pointer.Position))
            PerformWiggle();
    }

    public void PerformWiggle()
    {
        _wiggle ??= Motion.Wiggle(body, 12).ToController();
        if (!_wiggle.IsActive)
            _wiggle.Play(0, (_animCTS ??= new()).Token);
    }

    // A cancelled wiggle jumps to its end, where the card is at rest.
    protected override void OnDisable()
    {
        if (_animCTS is null)
            return;
        _animCTS.Cancel();
        _animCTS.Dispose();
        _animCTS = null;
    }
}
