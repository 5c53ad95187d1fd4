namespace Vantorra;

/// <summary>Tweens a label's colours, and gives them back when playback stops.</summary>
public sealed class VtTweenTextColorTrack : VtTrack<VtTweenClip<VtTweenTextColorData>>
{
    public override string GetClipDisplayName(VtTweenClip<VtTweenTextColorData> clip) =>
        $"{VtTweenAttribute.TextColor} - {clip.Data.ColorField}";

    protected override VtTrackMixerBase<VtTweenClip<VtTweenTextColorData>> NewMixer() => new TextColorMixer();

    private sealed class TextColorMixer : VtTweenValueMixer<VtTweenTextColorData, Label>
    {
        // Each colour as it was just before the track first changed it in this playback.
        private readonly Dictionary<TextColorField, Color> _cachedOriginalColors = [];
        private readonly HashSet<TextColorField> _touched = [];
        private TextColorField _field;

        protected override void OnPlaybackStart()
        {
            _field = Clips[0].Asset.Data.ColorField;
            base.OnPlaybackStart();
            _cachedOriginalColors.Clear();
        }

        protected override void OnEvaluateFrame(
            VtClipBehaviour<VtTweenClip<VtTweenTextColorData>> clip,
            float clipWeight,
            double clipTime
        )
        {
            _field = clip.Asset.Data.ColorField;
            if (TrackBinding is { } label && !_cachedOriginalColors.ContainsKey(_field))
                _cachedOriginalColors[_field] = Read(label, _field);
            base.OnEvaluateFrame(clip, clipWeight, clipTime);
        }

        protected override void OnPlaybackStop()
        {
            foreach (var field in _touched)
                if (_cachedOriginalColors.TryGetValue(field, out var original))
                    Write(TrackBinding, field, original);
            _touched.Clear();
        }

        protected override Vector4 GetValueFromBinding(Label label) => VtTweenColorData.ToChannels(Read(label, _field));

        protected override void ApplyValueToBinding(Label label, Vector4 value)
        {
            _touched.Add(_field);
            Write(label, _field, VtTweenColorData.FromChannels(value));
        }

        private static Color Read(Label label, TextColorField field) =>
            field switch
            {
                TextColorField.FaceColor => label.Color,
                TextColorField.OutlineColor => label.OutlineColor,
                TextColorField.UnderlayColor => label.ShadowColor,
                TextColorField.GlowColor => label.GlowColor,
                _ => Color.White,
            };

        private static void Write(Label? label, TextColorField field, Color color)
        {
            switch (field)
            {
                case TextColorField.FaceColor:
                    label?.Color = color;
                    break;
                case TextColorField.OutlineColor:
                    label?.OutlineColor = color;
                    break;
                case TextColorField.UnderlayColor:
                    label?.ShadowColor = color;
                    break;
                case TextColorField.GlowColor:
                    label?.GlowColor = color;
                    break;
            }
        }
    }
}
