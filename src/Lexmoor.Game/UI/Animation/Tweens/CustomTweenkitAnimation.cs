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

    protected abstract Tween Build();
}
