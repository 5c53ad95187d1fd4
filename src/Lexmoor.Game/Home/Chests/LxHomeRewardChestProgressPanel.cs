/*
 * Draws star progress towards a chest as a bar, a label and a chest icon. UpdateFromModel sets all
 * three at once, while Animate lets ProgressFill call Show with star counts on the way; both end
 * in Show, which keeps the three in step.
 */
namespace LexmoorSolitaire;

/// <summary>The bar on the home screen that stars fill on their way to the next chest.</summary>
public sealed class LxHomeRewardChestProgressPanel : VtPanel
{
    public readonly LxDooberTarget StarTarget;

    private readonly Image _chestIcon;
    private readonly Slider _progressSlider;
    private readonly Label _progressLabel;

    public LxHomeRewardChestProgressPanel()
    {
        Kit.Layout(
            this,
            Kit.Box(
                600,
                130,
                Kit.Overlay().Stretched(new Insets(56, 22)).On(Skin.Pill),
                Kit.Meter(out _progressSlider, height: 52)
                    .As(out _progressLabel)
                    .Sized(372, 52)
                    .At(Anchor.Center, x: -14),
                Kit.Icon(Art.Star, 112).At(Anchor.Left, 56, 4).With(new LxDooberTarget(), out StarTarget),
                Kit.Icon(Art.ChestDefaultClosed, 168).As(out _chestIcon).At(Anchor.Right, -62, 18)
            )
        );

        // The panel is one button; a meter in it must not catch the pointer.
        _progressSlider.Enabled = false;
    }

    public void UpdateFromModel(int starCollected, int totalRequired, LxRewardChestType chestType) =>
        Show(starCollected, totalRequired, chestType);

    /// <summary>
    /// Reaching the total replaces the numbers: 19 of 20 reads 19/20, while 20 or more reads
    /// "Completed!".
    /// </summary>
    public void UpdateLabel(int currentValue, int totalValue) =>
        _progressLabel.Text = currentValue < totalValue ? $"{currentValue}/{totalValue}" : "Completed!";

    public void UpdateIcon(LxRewardChestType chestType) => _chestIcon.Sprite = ChestPictures.Of(chestType).Closed;

    /// <summary>
    /// Total and chest type stay fixed for the whole run, so stars meant for the next chest need a
    /// second call with that chest's values.
    /// </summary>
    public Task Animate(int oldValue, int newValue, int totalRequired, LxRewardChestType chestType, bool force) =>
        ProgressFill.Run(
            Node,
            oldValue,
            newValue,
            totalRequired,
            force,
            stars => Show(stars, totalRequired, chestType)
        );

    private void Show(float stars, int totalRequired, LxRewardChestType chestType)
    {
        _progressSlider.Max = totalRequired;
        _progressSlider.Value = stars;
        // The cast drops the fraction, so 19.9 of 20 still reads 19/20 and "Completed!" waits
        // until the fill has really arrived.
        UpdateLabel((int)stars, totalRequired);
        UpdateIcon(chestType);
    }
}
