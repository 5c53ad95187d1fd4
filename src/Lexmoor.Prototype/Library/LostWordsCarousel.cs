/*
 * Pages through the found words given to Init, with arrows and pips that match the current index.
 * Init has to come first, since it stores the list, wires the buttons and returns to the first
 * word. An arrow press changes _lostWordsIndex and then calls UpdateLostWordsCarousel, which
 * redraws the arrows, pips and name from it. Tapping the word shows a tooltip and notifies the
 * caller.
 */
namespace LexmoorPrototype;

/// <summary>Pages through found lost words, one at a time, with pips for where the page is.</summary>
public sealed class LostWordsCarousel : Component
{
    private const string WordTip = "<b>Inscribe</b> Lost Words in the <b>Library</b> for a reward";
    private const int MaxPips = 8;

    private static readonly Color _pipSelectedColor = Color.White;
    private static readonly Color _pipUnSelectedColor = new(0.35f, 0.3f, 0.45f, 1);

    private readonly Label _nameOfWord;
    private readonly Node _pipsRoot;
    private readonly LxButton _previousButton;
    private readonly LxButton _nextButton;
    private readonly LxButton _wordButton;
    private IReadOnlyList<LxLostWordRuntime> _foundWords = [];
    private ToolTipLayer? _toolTipLayer;
    private Action? _onLostWordTapped;
    private int _lostWordsIndex;

    public LostWordsCarousel() =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Row(
                            Kit.RoundButton(Glyph.Left, Tone.Blue, out _previousButton, 96),
                            Kit.Pressable(
                                Kit.Text(out _nameOfWord, TextStyle.Banner with { Size = 84 }).Sized(460, 110),
                                out _wordButton
                            ),
                            Kit.RoundButton(Glyph.Right, Tone.Blue, out _nextButton, 96)
                        )
                        .Spaced(12),
                    Kit.Row([.. Enumerable.Range(0, MaxPips).Select(_ => Kit.Box(30, 30, Kit.Icon(Art.Star, 26)))])
                        .Spaced(6)
                        .As(out _pipsRoot)
                )
                .Spaced(10)
        );

    public int Index => _lostWordsIndex;
    public string Word => _nameOfWord.Text;

    /// <summary>
    /// The list is held by reference, not copied, so it must not shrink to the current index or
    /// below while the carousel is in use.
    /// </summary>
    public void Init(IReadOnlyList<LxLostWordRuntime> foundWords, ToolTipLayer? toolTipLayer, Action? onLostWordTapped)
    {
        (_foundWords, _toolTipLayer, _onLostWordTapped) = (foundWords, toolTipLayer, onLostWordTapped);
        // Paging and the word's tip make no sound.
        ScreenButtons.Bind(_previousButton, PreviousWordArrowPressed, soundsItself: true);
        ScreenButtons.Bind(_nextButton, NextWordArrowPressed, soundsItself: true);
        ScreenButtons.Bind(_wordButton, WordTapped, soundsItself: true);
        _lostWordsIndex = 0;
        UpdateLostWordsCarousel();
        LayoutSystem.Flush();
    }

    public void UpdateLostWordsCarousel()
    {
        // An empty list has no word to index below, so the method leaves the display as it was.
        if (_foundWords.Count == 0)
            return;
        _previousButton.Node.SetActive(_lostWordsIndex > 0);
        _nextButton.Node.SetActive(_lostWordsIndex < _foundWords.Count - 1);
        var pips = _pipsRoot.Children.ToList();
        for (var i = 0; i < pips.Count; i++)
        {
            // Pips show only when there is something to page through: three words light up the
            // first three of the eight pips, with index 1 marking the second, while a single word
            // shows none.
            var active = i < _foundWords.Count && _foundWords.Count >= 2;
            pips[i].SetActive(active);
            if (active && pips[i].GetInChildren<Image>() is { } image)
                image.Color = i == _lostWordsIndex ? _pipSelectedColor : _pipUnSelectedColor;
        }
        _pipsRoot.SetActive(_foundWords.Count >= 2);
        _nameOfWord.Text = _foundWords[_lostWordsIndex].Word;
    }

    public void NextWordArrowPressed()
    {
        // For an empty list the limit is -1, so index 0 already stops here and never moves.
        if (_lostWordsIndex >= _foundWords.Count - 1)
            return;
        _lostWordsIndex++;
        UpdateLostWordsCarousel();
    }

    public void PreviousWordArrowPressed()
    {
        // Clamped at zero, so a press on the first word only redraws the same page.
        _lostWordsIndex = Math.Max(0, _lostWordsIndex - 1);
        UpdateLostWordsCarousel();
    }

    public void WordTapped()
    {
        // The tooltip layer and the callback are both optional; a null one is skipped without
        // affecting the other.
        _toolTipLayer?.Display(_wordButton.Node.Position + new Vector2(0, 80), WordTip, _wordButton.Node);
        _onLostWordTapped?.Invoke();
    }
}
