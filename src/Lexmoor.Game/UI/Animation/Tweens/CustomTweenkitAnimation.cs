namespace LexmoorSolitaire;

/// <summary>A component that builds a tween each time its <see cref="TweenkitController"/> plays.</summary>
public abstract class CustomTweenkitAnimation : CustomAnimation
{
    public float Duration { get; set; } = 1;
    public string? Id { get; set; }

    /// <summary>The tween it built last, if any.</summary>
    public Tween? Tween { get; private set; }

    public override float GetDuration() => Duration;

    /// <summary>Builds the tween, with this component's delay and id, and leaves it paused.</summary>
    public Tween CreateTween()
    {
        var tween = Build();
        return Tween = tween.SetOwner(tween.Owner ?? Node).SetDelay(Delay).SetId(Id).Paused();
    }

    /// <summary>Builds the tween as <see cref="CreateTween"/> does, or answers none where this one has nothing to build it from.</summary>
    public Tween? TryCreateTween() => CanBuild ? CreateTween() : null;

    /// <summary>Whether the tween can be built now; one that needs to be given its subject first says so here.</summary>
    protected virtual bool CanBuild => true;

    protected abstract Tween Build();
}
