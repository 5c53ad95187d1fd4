namespace Vantorra;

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
