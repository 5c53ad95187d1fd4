/*
 * Shows a place in one of two overlapping forms, switched by the SetRank overloads. Each overload
 * sets both containers, so they can be called repeatedly and in either order. Until the first call
 * the medal is hidden and the number's container is in view.
 */
namespace LexmoorSolitaire;

/// <summary>A place, as a medal or as a number.</summary>
public sealed class LxRankObjectWidget : VtPanel
{
    public readonly Node StandardContainer;
    public readonly Label StandardPlaceText;
    public readonly Node MedalContainer;
    public readonly Image MedalImage;

    public LxRankObjectWidget(float size = 96, bool forceOrdinalOff = false)
    {
        ForceOrdinalOff = forceOrdinalOff;
        Kit.Layout(
            this,
            Kit.Box(
                size,
                size,
                Kit.Text(out StandardPlaceText, TextStyle.Outlined(size * 0.45f)).As(out StandardContainer),
                Kit.Icon(null, size).AsIcon(out MedalImage).As(out MedalContainer).Hidden()
            )
        );
    }

    public bool ForceOrdinalOff { get; }

    public void SetRank(Sprite medalSprite)
    {
        StandardContainer.SetActive(false);
        MedalContainer.SetActive(true);
        MedalImage.Sprite = medalSprite;
    }

    /// <summary>
    /// ForceOrdinalOff, fixed at construction, overrides useOrdinal. The plain form uses the
    /// invariant culture, so 1234 has no group separator on any device.
    /// </summary>
    public void SetRank(int rank, bool useOrdinal)
    {
        StandardContainer.SetActive(true);
        MedalContainer.SetActive(false);
        StandardPlaceText.Text =
            useOrdinal && !ForceOrdinalOff
                ? Utilities.FormatOrdinal(rank, superscript: true)
                : rank.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
