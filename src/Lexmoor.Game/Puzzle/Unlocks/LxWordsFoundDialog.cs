/*
 * Builds the dialog's fixed layout once, then lets Initialize fit its title, carousel and feathers
 * to the words of each win.
 */
namespace LexmoorSolitaire;

/// <summary>Shows the lost words that a won level has found.</summary>
public sealed class LxWordsFoundDialog : LxLibraryNewsDialog, IUILayerable
{
    private readonly Node[] _feathers = [Kit.Icon(Art.Quill, 220), Kit.Icon(Art.Quill, 220), Kit.Icon(Art.Quill, 220)];
    private readonly LxLostWordsCarousel _lostWordsCarousel;
    private readonly LxToolTipLayer _toolTipLayer;

    public LxWordsFoundDialog()
        : base(Art.Quill)
    {
        Body.Containing(
            Kit.Box(744, 260, Kit.Glow(440), Kit.Row(_feathers).Spaced(-70)),
            Kit.View(out _lostWordsCarousel),
            Kit.Text("Inscribe what you find in the Library to earn a reward.")
        );
        Container.AddChild(Kit.View(out _toolTipLayer));
    }

    public void Initialize(IReadOnlyList<string> foundWords)
    {
        Title.Text = foundWords.Count == 1 ? "Found Lost Word!" : "Found Lost Words!";
        _toolTipLayer.DoHide();
        _lostWordsCarousel.OnWillStart(foundWords, _toolTipLayer);
        // Shows one feather per word, up to the three that exist: two words light indices 0 and 1
        // and hide index 2, while four words show all three.
        foreach (var (index, feather) in _feathers.Index())
            feather.SetActive(index < foundWords.Count);
    }
}
