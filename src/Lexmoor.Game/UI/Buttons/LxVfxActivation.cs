namespace LexmoorSolitaire;

/// <summary>Starts and stops a set of particle systems and looping tweens together.</summary>
public sealed class LxVfxActivation : VtFixture
{
    private readonly Dictionary<CustomTweenkitAnimation, Tween> _loops = [];
    private bool _isShown;

    public List<ParticleSystem> ParticleSystems { get; } = [];

    /// <summary>Each should loop for ever.</summary>
    public List<CustomTweenkitAnimation> TweenAnimations { get; } = [];

    /// <summary>When switched off, a tween finishes its current loop instead of jumping.</summary>
    public void Show(bool enable)
    {
        _isShown = enable;
        foreach (var particles in ParticleSystems)
        {
            if (enable)
                particles.Play();
            else
                particles.Stop();
        }

        if (!enable)
            return;
        foreach (var animation in TweenAnimations)
            LoopOf(animation).Play();
    }

    protected override void DoValidate()
    {
        foreach (var animation in TweenAnimations.Where(animation => LoopOf(animation).Loops != Tween.Forever))
            Logger.Warn($"{animation.Node.Name} isn't set to loop on {Node.Path}");
    }

    private Tween LoopOf(CustomTweenkitAnimation animation)
    {
        if (_loops.GetValueOrDefault(animation) is { IsActive: true } running)
            return running;
        var loop = _loops[animation] = animation.CreateTween();
        return loop.OnStepComplete(() =>
        {
            if (!_isShown)
                loop.Pause();
        });
    }
}
