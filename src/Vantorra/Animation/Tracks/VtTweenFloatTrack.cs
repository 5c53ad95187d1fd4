namespace Vantorra;

/// <summary>A tween track of one number.</summary>
public abstract class VtTweenFloatTrack<TBinding>(
    VtTweenAttribute attribute,
    Func<TBinding, float> read,
    Action<TBinding, float> write
)
    : VtTweenTrack<VtTweenFloatData, TBinding>(
        attribute,
        bound => new Vector4(read(bound)),
        (bound, value) => write(bound, value.X)
    )
    where TBinding : SceneObject;
