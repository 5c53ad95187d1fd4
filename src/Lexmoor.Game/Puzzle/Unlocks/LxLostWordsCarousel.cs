/*
 * Shows one found word at a time, with arrows to page and a tooltip on the word. OnWillStart hands
 * over the list and starts at the first word; the arrows then change the index through Turn, and
 * UpdateLostWordsCarousel brings it into range and redraws.
 */
namespace LexmoorSolitaire;

/// <summary>Pages through lost words, one at a time.</summary>
public sealed class LxLostWordsCarousel : VtFixture
{
    private readonly Label _nameOfWord;
    private readonly LxButton _wordButton;
    private readonly PageTurner _pages;
    private IReadOnlyList<string> _foundWords = [];
    private LxToolTipLayer? _toolTipLayer;
    private int _lostWordsIndex;

    public LxLostWordsCarousel()
    {
        Kit.Layout(
            this,
            Kit.Column(
                Kit.View(new PageTurner(WordPlate.Build(Art.Quill, out _nameOfWord, out _wordButton)), out _pages)
            )
        );
        _pages.PreviousButton.Clicked += PreviousWordArrowPressed;
        _pages.NextButton.Clicked += NextWordArrowPressed;
        _wordButton.Clicked += WordTapped;
    }

    public void OnWillStart(IReadOnlyList<string> foundWords, LxToolTipLayer? toolTipLayer)
    {
        (_foundWords, _toolTipLayer, _lostWordsIndex) = (foundWords, toolTipLayer, 0);
        UpdateLostWordsCarousel();
    }

    private void UpdateLostWordsCarousel()
    {
        // An empty list leaves the display as it was. Without this return, the clamp would get an
        // upper bound of -1 and throw.
        if (_foundWords.Count == 0)
            return;

        // Paging stops at the ends instead of wrapping: with three words, a step on from index 2
        // gives 3, which is clamped back to 2.
        _lostWordsIndex = Math.Clamp(_lostWordsIndex, 0, _foundWords.Count - 1);
        _nameOfWord.Text = _foundWords[_lostWordsIndex];
        _pages.UpdateNavigation(_lostWordsIndex, _foundWords.Count);
    }

    private void PreviousWordArrowPressed() => Turn(-1);

    private void NextWordArrowPressed() => Turn(1);

    private void Turn(int pages)
    {
        _lostWordsIndex += pages;
        UpdateLostWordsCarousel();
    }

    /// <summary>
    /// Without a tooltip layer, a tap does nothing.
    /// </summary>
    private void WordTapped() =>
        _toolTipLayer?.Display(_wordButton, "<b>Inscribe</b> Lost Words in the <b>Library</b> for a reward");
}
