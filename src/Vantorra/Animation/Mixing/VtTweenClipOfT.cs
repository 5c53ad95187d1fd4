namespace Vantorra;

/// <summary>A clip that tweens. Its data is live: a change shows at the next evaluation.</summary>
public class VtTweenClip<TData>(TData data) : VtClip
    where TData : VtTweenData
{
    public TData Data => data;
}
