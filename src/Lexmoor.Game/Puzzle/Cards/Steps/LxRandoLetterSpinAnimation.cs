/*
 * Counts through 35 steps at an even pace and at each new step asks the picker for a passing
 * letter, which it forces onto the panel with a flip sound. Prepare has to name the panel, card
 * and picker before the tween is built.
 */
namespace LexmoorSolitaire;

/// <summary>Runs a spinner card through other letters before it shows its new one.</summary>
public sealed class LxRandoLetterSpinAnimation : CustomTweenkitAnimation
{
    private const int NumLetters = 35;

    private (LxGameTilePanel Panel, LxTileModel Card, ILxGameSimLetterPicker Picker)? _subject;

    public LxRandoLetterSpinAnimation() => Duration = 1.5f;

    public void Prepare(LxGameTilePanel panel, LxTileModel card, ILxGameSimLetterPicker picker) =>
        _subject = (panel, card, picker);

    protected override bool CanBuild => _subject is not null;

    protected override Tween Build()
    {
        var (panel, card, picker) = _subject ?? throw new InvalidOperationException("The spin was not prepared.");
        var finalLetter = card.Letter;
        var (lastLetter, lastStep) = (finalLetter, 0);

        void Step(float value)
        {
            // Rounding turns the running value into whole steps of about 43 ms (1.5 s / 35). A
            // slow frame that jumps from 3 to 6 changes the letter just once.
            var step = (int)MathF.Round(value);
            if (step == lastStep)
                return;
            lastStep = step;
            Board.Play(LxSoundId.CardFlip);
            var request = new LxLetterRequest(LxTileType.randoLetter, LetterPickerOptionFlags.UseEvenWeighting)
            {
                ExclusionSet = [LxGraphemeMap.WildEncodedValueAsString, finalLetter, lastLetter],
            };
            lastLetter = picker.NextLetter(request)?.Letters ?? lastLetter;
            panel.ForceLetter(lastLetter, card.PointValue, card.FaceUp, card.IsWildCard);
        }

        return Tween
            .Value(0, NumLetters, Duration, Step)
            .SetEase(Ease.Linear)
            .OnComplete(() => Board.Play(LxSoundId.CardFlip));
    }
}
