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

    // The states are kept by kind of component, and each kind is looked up on the node once a playback: a component
    // added later in the playback is not switched, and one it found stays the one switched.
    private sealed class ToggleMixer : VtTrackMixer<ToggleClip, Node>
    {
        private const float LeastWeight = 0.01f;

        private readonly Dictionary<ComponentToggleType, bool> _originalStates = [];
        private readonly Dictionary<ComponentToggleType, bool> _activeStates = [];
        private readonly Dictionary<ComponentToggleType, Component?> _componentCache = [];

        protected override LifecycleRules Rules => LifecycleRules.AllowNullBindings | LifecycleRules.AllowEmptyTrack;

        protected override void OnPlaybackStart()
        {
            _originalStates.Clear();
            _componentCache.Clear();
        }

        protected override void OnPreEvaluateFrame() => _activeStates.Clear();

        protected override void OnEvaluateFrame(VtClipBehaviour<ToggleClip> clip, float clipWeight, double clipTime)
        {
            var data = clip.Asset.Data;
            if (clipWeight <= LeastWeight || !data.HasComponentType)
                return;
            if (!_originalStates.ContainsKey(data.ComponentType))
                _originalStates[data.ComponentType] = IsEnabled(data.ComponentType);
            _activeStates[data.ComponentType] = data.EnabledState;
        }

        protected override void OnPostEvaluateFrame()
        {
            foreach (var (type, state) in _activeStates)
                SetEnabled(type, state);
            foreach (var (type, original) in _originalStates)
            {
                if (!_activeStates.ContainsKey(type))
                    SetEnabled(type, original);
            }
        }

        protected override void OnPlaybackStop()
        {
            foreach (var (type, original) in _originalStates)
                SetEnabled(type, original);
            _originalStates.Clear();
            _activeStates.Clear();
            _componentCache.Clear();
        }

        private bool IsEnabled(ComponentToggleType type) => Find(type)?.Enabled ?? false;

        private void SetEnabled(ComponentToggleType type, bool enabled) => Find(type)?.Enabled = enabled;

        // A component destroyed since it was found counts as none.
        private Component? Find(ComponentToggleType type)
        {
            if (TrackBinding is not { } node)
                return null;
            if (!_componentCache.TryGetValue(type, out var component))
                _componentCache[type] = component = VtTweenComponentToggleData.FindOn(node, type);
            return component is { IsDestroyed: false } ? component : null;
        }
    }
}
