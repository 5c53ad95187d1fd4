/*
 * Lets a concrete track be declared with delegates alone: the track hands them to a nested mixer,
 * whose overrides call them whenever the base mixer asks for a value to be read or written.
 */
namespace Vantorra;

/// <summary>A track that tweens one property of its bound object, given by how to read and write its channels.</summary>
public abstract class VtTweenTrack<TData, TBinding>(
    VtTweenAttribute attribute,
    Func<TBinding, Vector4> read,
    Action<TBinding, Vector4> write,
    Func<TBinding, Vector4>? current = null
) : VtTrack<VtTweenClip<TData>>
    where TData : VtTweenValueData
    where TBinding : SceneObject
{
    public override string GetClipDisplayName(VtTweenClip<TData> clip) => attribute.ToString();

    /// <summary>
    /// Without a separate current delegate, read also answers GetCurrentValue, so a third delegate
    /// matters only where the current value differs from what read returns.
    /// </summary>
    protected override VtTrackMixerBase<VtTweenClip<TData>> NewMixer() =>
        new PropertyMixer(read, write, current ?? read);

    private sealed class PropertyMixer(
        Func<TBinding, Vector4> read,
        Action<TBinding, Vector4> write,
        Func<TBinding, Vector4> current
    ) : VtTweenValueMixer<TData, TBinding>
    {
        protected override Vector4 GetValueFromBinding(TBinding binding) => read(binding);

        protected override void ApplyValueToBinding(TBinding binding, Vector4 value) => write(binding, value);

        protected override Vector4 GetCurrentValue(TBinding binding) => current(binding);
    }
}
