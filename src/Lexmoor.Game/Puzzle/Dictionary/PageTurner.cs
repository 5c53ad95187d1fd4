/*
 * Frames a heading with two arrow buttons above a row of dots, and keeps arrows and dots in step
 * with the selected page. The constructor builds the layout once, with the full number of dots,
 * and UpdateNavigation only shows, hides and recolours what is there. No click handlers are
 * attached and no page index is kept here, so the owner has to handle the buttons and call
 * UpdateNavigation after each page change.
 */
namespace LexmoorSolitaire;

/// <summary>Arrows on either side of a heading, over a dot for each page.</summary>
public sealed class PageTurner : Component
{
    private const int MostDots = 12;
    private const float ArrowSize = 100;

    public readonly LxButton PreviousButton;
    public readonly LxButton NextButton;
    private readonly Image[] _pips = new Image[MostDots];
    private readonly Node _pipsRoot;

    public PageTurner(Node heading) =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Row(
                            Kit.Box(
                                ArrowSize,
                                ArrowSize,
                                Kit.RoundButton(Glyph.Left, Tone.Blue, out PreviousButton, ArrowSize).Named("Previous")
                            ),
                            heading.Growing(),
                            Kit.Box(
                                ArrowSize,
                                ArrowSize,
                                Kit.RoundButton(Glyph.Right, Tone.Blue, out NextButton, ArrowSize).Named("Next")
                            )
                        )
                        .Spaced(Theme.SmallGap),
                    Kit.Row(
                            Enumerable
                                .Range(0, MostDots)
                                .Select(index => Kit.Icon(Skin.Circle, 22).As(out _pips[index]))
                        )
                        .Spaced(Theme.SmallGap)
                        .As(out _pipsRoot)
                )
                .Spaced(Theme.SmallGap)
        );

    /// <summary>With more pages than dots, the last dot stands for all the rest.</summary>
    public void UpdateNavigation(int selectedIndex, int pageCount)
    {
        PreviousButton.Node.SetActive(selectedIndex > 0);
        // With a pageCount of 0 and selectedIndex 0, the test is 0 < -1, so this arrow is hidden
        // as well as the previous one.
        NextButton.Node.SetActive(selectedIndex < pageCount - 1);
        _pipsRoot.SetActive(pageCount > 1);
        foreach (var (index, pip) in _pips.Index())
        {
            pip.Node.SetActive(index < pageCount);
            // With 20 pages, index 14 gives Math.Min(14, 11) = 11, so the last dot is lit for
            // every index from 11 to 19.
            pip.Color =
                index == Math.Min(selectedIndex, MostDots - 1) ? Tone.Plum.Main : Theme.FadedInk.WithAlpha(0.3f);
        }
    }
}
