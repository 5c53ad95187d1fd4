namespace Vantorra;

/// <summary>When a post-processor applies.</summary>
[Flags]
public enum PostProcessOptions
{
    /// <summary>When tooling prepares a scene; the running game ignores this.</summary>
    BuildTime = 1,

    /// <summary>When the component wakes in the running game.</summary>
    EditTime = 2,
}

/// <summary>A component that does one thing to its node when it wakes.</summary>
public abstract class VtPostProcessor : Component
{
    public virtual PostProcessOptions Options => PostProcessOptions.BuildTime | PostProcessOptions.EditTime;

    public abstract VtValidationResult PostProcess();

    protected sealed override void OnAwake()
    {
        if ((Options & PostProcessOptions.EditTime) == PostProcessOptions.EditTime)
            PostProcess();
        DoAwake();
    }

    protected virtual void DoAwake() { }
}
