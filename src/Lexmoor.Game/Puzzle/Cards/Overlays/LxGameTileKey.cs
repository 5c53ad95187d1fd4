namespace LexmoorSolitaire;

/// <summary>The key on a card, which flies to a lock of its colour when the card is played.</summary>
public sealed class LxGameTileKey() : LxKeyLockPanel("key", 88)
{
    private const int FlightSortOrder = 100;
    private const float FlightSeconds = 0.6f;

    private ParticleSystem? _trail;

    /// <summary>The glints that the key leaves behind while its card flies.</summary>
    public void SetTrailVFX(bool on)
    {
        if (on)
            (_trail ??= Motion.Particles(Node, CardParticles.KeyTrail)).Play();
        else
            _trail?.Stop(clear: true);
    }

    /// <summary>
    /// Leaves its card for good, flies from a point of the stage to a lock, turns in it and is gone. A cancel puts it in
    /// the lock at once.
    /// </summary>
    public async Task FlyToAsync(Node lockNode, Node layer, Vector2 from, float delay, CancellationToken ct)
    {
        Node.SetParent(layer);
        (Node.Position, Node.SortOrder) = (from, FlightSortOrder);
        Node.SetActive(true);
        SetTrailVFX(true);

        // The lock's card may be played while the key is on its way.
        var target = lockNode.Position;
        await Motion
            .FlyTo(Node, () => target = lockNode.IsDestroyed ? target : lockNode.Position, FlightSeconds)
            .With(Motion.Pulse(Node, 1.9f, FlightSeconds))
            .Then(Motion.RotateTo(Node, -90, Motion.Quick))
            .PlayAsync(delay, ct);
        Node.Destroy();
    }
}
