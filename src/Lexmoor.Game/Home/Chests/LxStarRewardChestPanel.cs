/*
 * Shows an amount of stars as a partly filled star with a count below it. SetBar jumps to an
 * amount and FillBar glides there; both stop a running fill first and draw through Show, which
 * records the amount. A new fill therefore starts from what is on display. Neither swaps the star
 * for the chest; the caller does that with SetChestReadyVisualState.
 */
namespace LexmoorSolitaire;

/// <summary>A compact star-chest gauge: a star that fills from below, and a chest once it is full.</summary>
public sealed class LxStarRewardChestPanel : VtPanel
{
    private const float FillSeconds = 0.5f;

    // The star's points hold almost nothing, so the fill starts above them and ends below the tip.
    private const float FillMin = 0.15f;
    private const float FillMax = 0.85f;

    private readonly Label _amountText;
    private readonly Image _fillImage;
    private readonly Node _chestReadySection;
    private readonly Node _chestNotReadySection;
    private Tween? _updateStarsTweener;
    private float _currentDisplayAmount;

    public LxStarRewardChestPanel()
    {
        Kit.Layout(
            this,
            Kit.Box(
                200,
                220,
                Kit.Overlay(Kit.Icon(Art.StarEmpty, 170), Kit.Icon(Art.Star, 170).As(out _fillImage))
                    .As(out _chestNotReadySection),
                Kit.Icon(Art.ChestDefaultClosed, 200).As(out _chestReadySection).Hidden(),
                Kit.Pill("").As(out _amountText).At(Anchor.Bottom)
            )
        );
        _fillImage.FillMode = FillMode.FromBottom;
    }

    public void SetBar(int owned, int needed)
    {
        // A fill left running would overwrite the amount set here on its next step.
        _updateStarsTweener?.Kill();
        Show(Math.Min(owned, needed), needed);
    }

    public void FillBar(int toDisplay, int needed, Action<int>? onFillComplete = null)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.StarGranted);
        _updateStarsTweener?.Kill();
        // Copied because Show changes the field at each step, while the interpolation needs a
        // fixed start.
        var from = _currentDisplayAmount;
        _updateStarsTweener = Tween
            .Progress(FillSeconds, share => Show(float.Lerp(from, toDisplay, share), needed))
            .SetOwner(Node)
            .OnComplete(() => onFillComplete?.Invoke((int)_currentDisplayAmount));
    }

    public void SetChestReadyVisualState(bool ready)
    {
        _chestReadySection.SetActive(ready);
        _chestNotReadySection.SetActive(!ready);
    }

    private void Show(float amount, int needed)
    {
        _currentDisplayAmount = amount;
        // The two end cases come first, which also keeps a needed of zero out of the division. A
        // quarter of the way, 5 of 20, fills 0.15 + 0.7 * 0.25 = 0.325 of the picture.
        _fillImage.FillAmount =
            amount <= 0 ? 0
            : amount >= needed ? 1
            : float.Lerp(FillMin, FillMax, amount / needed);
        // Only the text is capped: 25 of 20 reads 20/20, while the recorded amount stays 25.
        _amountText.Text = $"{MathF.Round(Math.Min(amount, needed))}/{needed}";
    }
}
