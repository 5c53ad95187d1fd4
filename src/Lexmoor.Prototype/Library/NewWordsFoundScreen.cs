/*
 * Presents the found words in a carousel under a row of feathers whose size follows the word
 * count. A bind picks the feather row, turns its icons back on, rewires the buttons and hands the
 * words to the carousel. Continue hides the icons of the row in use, waits in proportion to their
 * number and then lets the view model move on. The choice of row in the bind and in the continue
 * must agree, or the wrong feathers would vanish.
 */
namespace LexmoorPrototype;

/// <summary>Announces the lost words found, to page through and then inscribe in their books.</summary>
public sealed class NewWordsFoundScreen : PopupScreen<NewWordsFoundScreenViewModel>
{
    private readonly Label _lostWordsTitle;
    private readonly LostWordsCarousel _lostWordsCarousel;
    private readonly Node _oneFeatherSection;
    private readonly Node _twoFeatherSection;
    private readonly Node _manyFeatherSection;
    private readonly Node[] _oneFeatherIcons;
    private readonly Node[] _twoFeatherIcons;
    private readonly Node[] _manyFeatherIcons;
    private readonly LxButton _library;
    private readonly LxButton _continueButton;
    private readonly ToolTipLayer _toolTipLayer;
    /// <summary>
    /// Lets one continue through per bind; cleared before the wait and set again in OnBind.
    /// </summary>
    private bool _canContinue = true;

    public NewWordsFoundScreen()
    {
        // The icons are made before the layout because its rows take them as their content.
        _oneFeatherIcons = Feathers(1);
        _twoFeatherIcons = Feathers(2);
        // Four feathers stand for any count above two, so three words and ten look alike.
        _manyFeatherIcons = Feathers(4);
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Dialog(
                        "Found Lost Words!",
                        Kit.Overlay(
                                Kit.Row(_oneFeatherIcons).As(out _oneFeatherSection),
                                Kit.Row(_twoFeatherIcons).Spaced(20).As(out _twoFeatherSection),
                                Kit.Row(_manyFeatherIcons).Spaced(10).As(out _manyFeatherSection)
                            )
                            .Sized(700, 180),
                        Kit.View(out _lostWordsCarousel),
                        Kit.Text("Inscribe them in the library for coins.", TextStyle.Body),
                        Kit.Row(
                            Kit.Button(Art.Library, "Library", Tone.Blue, out _library),
                            Kit.Button("Continue", Tone.Green, out _continueButton)
                        )
                    )
                    .As(out _lostWordsTitle)
                    .As(out Node dialog),
                Kit.View(out _toolTipLayer)
            )
        );
        AnimateIn = Motion.DialogIn(dialog);
    }

    /// <summary>
    /// A lone feather is drawn at 170, those that share a row at 130.
    /// </summary>
    private static Node[] Feathers(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => Kit.Icon(Art.Quill, count == 1 ? 170 : 130))];

    public LostWordsCarousel Carousel => _lostWordsCarousel;

    internal IReadOnlyList<Node> TwoFeatherIcons => _twoFeatherIcons;

    protected override void OnBind()
    {
        if (ViewModel is not { } model)
            return;
        _toolTipLayer.DoHide();
        _continueButton.ClickSoundId = LxSoundId.None;
        _continueButton.RemoveAllListeners();
        _continueButton.Clicked += () => ContinueAsync().Forget();
        _continueButton.Interactable = true;
        // Marked as sounding itself because GoToLibrary plays the closing sound.
        Bind(_library, GoToLibrary, soundsItself: true);
        var count = model.FoundWords.Count;
        // At most one row is active; with no words all three are hidden.
        _oneFeatherSection.SetActive(count == 1);
        _twoFeatherSection.SetActive(count == 2);
        _manyFeatherSection.SetActive(count > 2);
        // Icons of hidden rows are turned on too, which is harmless as their section stays off,
        // and it saves knowing which row the last continue emptied.
        foreach (var icon in _oneFeatherIcons.Concat(_twoFeatherIcons).Concat(_manyFeatherIcons))
            icon.SetActive(true);
        _canContinue = true;
        // The carousel gets its words and tip layer here, before Refresh asks it to update.
        _lostWordsCarousel.Init(model.FoundWords, _toolTipLayer, null);
        Refresh();
    }

    private void Refresh()
    {
        _lostWordsTitle.Text = ViewModel!.FoundWords.Count == 1 ? "Found Lost Word!" : "Found Lost Words!";
        _lostWordsCarousel.UpdateLostWordsCarousel();
    }

    public void GoToLibrary()
    {
        ViewModel?.GoToLibrary();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }

    // One continue per showing: the feathers of the word count go, and after a moment for each the flow goes on.
    private async Task ContinueAsync()
    {
        if (!_canContinue || ViewModel is not { } model)
            return;
        _canContinue = false;
        _continueButton.Interactable = false;
        // Matches the rows chosen in OnBind; the last arm takes three or more, and also zero,
        // whose row is hidden anyway.
        var icons = model.FoundWords.Count switch
        {
            1 => _oneFeatherIcons,
            2 => _twoFeatherIcons,
            _ => _manyFeatherIcons,
        };
        foreach (var icon in icons)
            icon.SetActive(false);
        // Counts icons, not words: one gives 0.5 seconds, two 0.6, and the row of four 0.8 even
        // for ten words.
        await new Seconds(icons.Length * 0.1f + 0.4f);
        model.Continue();
        GameBoard.PlaySound(LxSoundId.CloseScreen);
    }
}
