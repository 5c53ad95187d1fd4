namespace LexmoorSolitaire;

public static partial class Motion
{
    /// <summary>A burst of golden glints from the middle of the node.</summary>
    public static MotionClip Sparkle(Node node) => Burst(node, ParticleStyles.Sparkle, 0.5f);

    /// <summary>A shower of paper from the middle of the node; it goes on falling after the clip has ended.</summary>
    public static MotionClip Confetti(Node node) => Burst(node, ParticleStyles.Confetti, 0.6f);

    /// <summary>A puff of dust, for something that lands or vanishes.</summary>
    public static MotionClip Puff(Node node) => Burst(node, ParticleStyles.Puff, Slow);

    public static MotionClip Burst(Node node, ParticleStyle style, float duration)
    {
        // Most bursts in a view never go off, so the system is made on first use and then shared.
        void Emit() =>
            (
                node.Children.Select(child => child.Get<ParticleSystem>())
                    .FirstOrDefault(system => system?.Style == style)
                ?? Particles(node, style)
            ).Play();
        return Wait(duration).At(0, Emit).On(node);
    }

    /// <summary>Glints that come and go all over the node whenever it is shown.</summary>
    public static ParticleSystem Twinkle(Node node)
    {
        var system = Particles(node, ParticleStyles.Twinkle);
        system.Node.Stretched().Add<LxParticleEmitterScaler>();
        system.PlayOnEnable = true;
        if (system.IsActiveAndEnabled)
            system.Play();
        return system;
    }

    /// <summary>An idle particle system at the middle of the node, drawn above the node's children so far.</summary>
    public static ParticleSystem Particles(Node node, ParticleStyle style) =>
        node.AddChild(new Node("Particles").Floating()).Add(new ParticleSystem { Style = style });
}
