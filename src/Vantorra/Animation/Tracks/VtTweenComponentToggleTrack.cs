using ToggleClip = Vantorra.VtTweenClip<Vantorra.VtTweenComponentToggleData>;

namespace Vantorra;

/// <summary>Switches components of a node while a clip lasts; outside the clips they are as they were.</summary>
public sealed class VtTweenComponentToggleTrack : VtTrack<ToggleClip>
{
    /// <summary>Places a clip; there is none for <see cref="ComponentToggleType.None"/>.</summary>
    public ToggleClip? CreateComponentToggleClip(
        ComponentToggleType componentType,
        bool enabledState,
        double startTime,
        double duration
    )
    {
        if (componentType == ComponentToggleType.None)
            return null;
        var clip = new ToggleClip(new VtTweenComponentToggleData(componentType, enabledState));
        Add(clip, startTime, duration);
        return clip;
    }

    public override string GetClipDisplayName(ToggleClip clip) =>
        clip.Data.HasComponentType ? clip.Data.GetDisplayName() : "Component Toggle (No Component)";

    protected override VtTrackMixerBase<ToggleClip> NewMixer() => new ToggleMixer();

    private sealed class ToggleMixer : VtTrackMixer<ToggleClip, Node>
    {
        private const float LeastWeight = 0.01f;

        private readonly Dictionary<Component, bool> _originalStates = [];
        private readonly Dictionary<Component, bool> _activeStates = [];

        protected override LifecycleRules Rules => LifecycleRules.AllowNullBindings | LifecycleRules.AllowEmptyTrack;

        protected override void OnPreEvaluateFrame() => _activeStates.Clear();

        protected override void OnEvaluateFrame(VtClipBehaviour<ToggleClip> clip, float clipWeight, double clipTime)
        {
            if (
                clipWeight <= LeastWeight
                || TrackBinding is not { } node
                || clip.Asset.Data.FindOn(node) is not { } component
            )
                return;
            _originalStates.TryAdd(component, component.Enabled);
            _activeStates[component] = clip.Asset.Data.EnabledState;
        }

        protected override void OnPostEvaluateFrame()
        {
            foreach (var (component, original) in _originalStates)
                component.Enabled = _activeStates.GetValueOrDefault(component, original);
        }

        protected override void OnPlaybackStop()
        {
            _activeStates.Clear();
            OnPostEvaluateFrame();
            _originalStates.Clear();
        }
    }
}
