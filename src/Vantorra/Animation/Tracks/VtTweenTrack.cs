namespace Vantorra;

/// <summary>The properties that tween tracks animate; a clip is displayed under its track's member name.</summary>
public enum VtTweenAttribute
{
    X,
    Y,
    Position,
    Scale,
    ScaleX,
    ScaleY,
    Degrees,
    Alpha,
    Sprite,
    TextColor,
    ImageColor,
    ImageColorAdd,
}

/// <summary>A track that tweens one property of its bound object, given by how to read and write its channels.</summary>
public abstract class VtTweenTrack<TData, TBinding>(
    VtTweenAttribute attribute,
    Func<TBinding, Vector4> read,
    Action<TBinding, Vector4> write
) : VtTrack<VtTweenClip<TData>>
    where TData : VtTweenValueData
    where TBinding : SceneObject
{
    public override string GetClipDisplayName(VtTweenClip<TData> clip) => attribute.ToString();

    protected override VtTrackMixerBase<VtTweenClip<TData>> NewMixer() => new PropertyMixer(read, write);

    private sealed class PropertyMixer(Func<TBinding, Vector4> read, Action<TBinding, Vector4> write)
        : VtTweenValueMixer<TData, TBinding>
    {
        protected override Vector4 GetValueFromBinding(TBinding binding) => read(binding);

        protected override void ApplyValueToBinding(TBinding binding, Vector4 value) => write(binding, value);
    }
}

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

/// <summary>A tween track of a colour of an image.</summary>
public abstract class VtTweenColorTrack(VtTweenAttribute attribute, Func<Image, Color> read, Action<Image, Color> write)
    : VtTweenTrack<VtTweenColorData, Image>(
        attribute,
        image => VtTweenColorData.ToChannels(read(image)),
        (image, value) => write(image, VtTweenColorData.FromChannels(value))
    );
