namespace Vantorra;

/// <summary>Tweens a label's colours, and gives them back when playback stops.</summary>
public sealed class VtTweenTextColorTrack : VtTrack<VtTweenClip<VtTweenTextColorData>>
{
    public override string GetClipDisplayName(VtTweenClip<VtTweenTextColorData> clip) =>
        $"{VtTweenAttribute.TextColor} - {clip.Data.ColorField}";

    protected override VtTrackMixerBase<VtTweenClip<VtTweenTextColorData>> NewMixer() => new TextColorMixer();

    private sealed class TextColorMixer : VtTweenValueMixer<VtTweenTextColorData, Label>
    {
        private (Color Face, Color Outline, Color Shadow) _original;
        private readonly HashSet<TextColorField> _touched = [];
        private TextColorField _field;

        protected override void OnPlaybackStart()
        {
            _field = Clips[0].Asset.Data.ColorField;
            if (TrackBinding is { } label)
                _original = (label.Color, label.OutlineColor, label.ShadowColor);
            base.OnPlaybackStart();
        }

        protected override void OnEvaluateFrame(
            VtClipBehaviour<VtTweenClip<VtTweenTextColorData>> clip,
            float clipWeight,
            double clipTime
        )
        {
            _field = clip.Asset.Data.ColorField;
            base.OnEvaluateFrame(clip, clipWeight, clipTime);
        }

        protected override void OnPlaybackStop()
        {
            foreach (var field in _touched)
                Write(TrackBinding, field, Pick(field, _original));
            _touched.Clear();
        }

        protected override Vector4 GetValueFromBinding(Label label) =>
            VtTweenColorData.ToChannels(Pick(_field, (label.Color, label.OutlineColor, label.ShadowColor)));

        protected override void ApplyValueToBinding(Label label, Vector4 value)
        {
            _touched.Add(_field);
            Write(label, _field, VtTweenColorData.FromChannels(value));
        }

        private static Color Pick(TextColorField field, (Color Face, Color Outline, Color Shadow) colors) =>
            field switch
            {
                TextColorField.FaceColor => colors.Face,
                TextColorField.OutlineColor => colors.Outline,
                _ => colors.Shadow,
            };

        private static void Write(Label? label, TextColorField field, Color color)
        {
            if (field == TextColorField.FaceColor)
                label?.Color = color;
            else if (field == TextColorField.OutlineColor)
                label?.OutlineColor = color;
            else
                label?.ShadowColor = color;
        }
    }
}
