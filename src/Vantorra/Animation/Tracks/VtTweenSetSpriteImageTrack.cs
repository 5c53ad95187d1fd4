/*
 * Shows the sprite of the last clip evaluated in each frame, without blending. The mixer saves the
 * image's sprite at playback start, collects a candidate per frame and writes it after the clips.
 */
namespace Vantorra;

/// <summary>Swaps an image's sprite, keeps it through gaps, and gives the first one back when playback stops.</summary>
public sealed class VtTweenSetSpriteImageTrack : VtTrack<VtTweenClip<VtTweenSpriteData>>
{
    public override string GetClipDisplayName(VtTweenClip<VtTweenSpriteData> clip) => nameof(VtTweenAttribute.Sprite);

    protected override VtTrackMixerBase<VtTweenClip<VtTweenSpriteData>> NewMixer() => new SpriteMixer();

    private sealed class SpriteMixer : VtTweenTrackMixer<VtTweenSpriteData, Image>
    {
        private Sprite? _original;
        private Sprite? _current;

        protected override void OnPlaybackStart() => _original = TrackBinding?.Sprite;

        protected override void OnPlaybackStop() => TrackBinding?.Sprite = _original;

        protected override void OnPreEvaluateFrame() => _current = null;

        /// <summary>
        /// The weight is ignored: where clips overlap, the later one in the array wins, even if its
        /// sprite is null.
        /// </summary>
        protected override void OnEvaluateFrame(
            VtClipBehaviour<VtTweenClip<VtTweenSpriteData>> clip,
            float clipWeight,
            double clipTime
        ) => _current = clip.Asset.Data.Sprite;

        protected override void OnPostEvaluateFrame()
        {
            // Null means no clip ran or the last had no sprite; skipping the write keeps the
            // previous sprite showing.
            if (_current is not null)
                TrackBinding?.Sprite = _current;
        }
    }
}
