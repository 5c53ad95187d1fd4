namespace Vantorra;

/// <summary>A clip that tweens. Its data is live: a change shows at the next evaluation.</summary>
public class VtTweenClip<TData>(TData data) : VtClip
    where TData : VtTweenData
{
    public TData Data => data;
}

/// <summary>A clip that tweens one number.</summary>
public sealed class VtTweenClip(VtTweenFloatData data) : VtTweenClip<VtTweenFloatData>(data);

/// <summary>The base of the tween tracks' mixers: linear clip weights, and gaps that clips can reach into.</summary>
public abstract class VtTweenTrackMixer<TData, TBinding> : VtTrackMixer<VtTweenClip<TData>, TBinding>
    where TData : VtTweenData
    where TBinding : SceneObject
{
    protected override LifecycleRules Rules => LifecycleRules.EvaluateGaps;
    protected override bool UseCustomWeightCalculations => true;
}
