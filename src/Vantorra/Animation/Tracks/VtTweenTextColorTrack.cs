namespace Vantorra;

/// <summary>Tweens a label's colours, and gives them back when playback stops.</summary>
public sealed class VtTweenTextColorTrack : VtTrack<VtTweenClip<VtTweenTextColorData>>
{
    public override string GetClipDisplayName(VtTweenClip<VtTweenTextColorData> clip) =>
        $"{VtTweenAttribute.TextColor} - {clip.Data.ColorField}";

    // The field that reads and writes go to. It outlives a playback's mixer, so a play's start value is read from the
    // face colour the first time and from the field last evaluated or given back after that.
    private TextColorField _currentColorField = TextColorField.FaceColor;

    protected override VtTrackMixerBase<VtTweenClip<VtTweenTextColorData>> NewMixer() => new TextColorMixer(this);

    private sealed class TextColorMixer(VtTweenTextColorTrack track) : VtTweenValueMixer<VtTweenTextColorData, Label>
    {
        // Each colour as it was when a clip of its field was first evaluated in this playback, before the track wrote it.
        private readonly Dictionary<TextColorField, Color> _cachedOriginalColors = [];

        private TextColorField Field
        {
            get => track._currentColorField;
            set => track._currentColorField = value;
        }

        protected override void OnPlaybackStart()
        {
            base.OnPlaybackStart();
            _cachedOriginalColors.Clear();
        }

        protected override void OnEvaluateFrame(
            VtClipBehaviour<VtTweenClip<VtTweenTextColorData>> clip,
            float clipWeight,
            double clipTime
        )
        {
            Field = clip.Asset.Data.ColorField;
            if (TrackBinding is { } label && !_cachedOriginalColors.ContainsKey(Field))
                _cachedOriginalColors[Field] = Read(label, Field);
            base.OnEvaluateFrame(clip, clipWeight, clipTime);
        }

        // Every colour that a clip was about, written or not, gets back what it had: a field that another clip of the
        // same frames always overrode is put back too, whatever changed it meanwhile.
        protected override void OnPlaybackStop()
        {
            if (TrackBinding is { } label)
                foreach (var (field, original) in _cachedOriginalColors)
                {
                    Field = field;
                    Write(label, field, original);
                }
            _cachedOriginalColors.Clear();
        }

        protected override Vector4 GetValueFromBinding(Label label) => VtTweenColorData.ToChannels(Read(label, Field));

        protected override void ApplyValueToBinding(Label label, Vector4 value) =>
            Write(label, Field, VtTweenColorData.FromChannels(value));

        private static Color Read(Label label, TextColorField field) =>
            field switch
            {
                TextColorField.FaceColor => label.Color,
                TextColorField.OutlineColor => label.OutlineColor,
                TextColorField.UnderlayColor => label.ShadowColor,
                TextColorField.GlowColor => label.GlowColor,
                _ => Color.White,
            };

        private static void Write(Label label, TextColorField field, Color color)
        {
            switch (field)
            {
                case TextColorField.FaceColor:
                    label.Color = color;
                    break;
                case TextColorField.OutlineColor:
                    label.OutlineColor = color;
                    break;
                case TextColorField.UnderlayColor:
                    label.ShadowColor = color;
                    break;
                case TextColorField.GlowColor:
                    label.GlowColor = color;
                    break;
            }
        }
    }
}
