namespace LexmoorSolitaire;

/// <summary>Sizes the area in which a particle system emits to a node's rectangle.</summary>
public sealed class LxParticleEmitterScaler : Component
{
    /// <summary>The node to match; this one unless set.</summary>
    public Node? TargetSize { get; init; }

    /// <summary>The system to size; the one on this node unless set.</summary>
    public ParticleSystem? Particles { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    // The size is known only once layout has run, at the end of the frame.
    protected override void OnEnable() => FrameLoop.EndOfFrame += Resize;

    protected override void OnDisable() => FrameLoop.EndOfFrame -= Resize;

    private void Resize()
    {
        FrameLoop.EndOfFrame -= Resize;
        (Particles ?? Node.Get<ParticleSystem>())?.EmitterSize = (TargetSize ?? Node).Size * Scale;
    }
}
