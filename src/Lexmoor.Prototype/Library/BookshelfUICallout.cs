namespace LexmoorPrototype;

/// <summary>A floating button to the shelves: with its badge on, it leads to the first book waiting for attention.</summary>
public sealed class BookshelfUICallout : Component
{
    private const string BookHover = "book hover";
    private readonly Animator _animator;
    private readonly LxButton _button;
    private readonly Node _calloutIcon;

    public BookshelfUICallout()
    {
        Kit.Layout(
            this,
            Kit.Button(Art.Book, "To the books", Tone.Gold, out _button, ButtonSize.Small)
                .Wearing(Kit.Badge().As(out _calloutIcon), Anchor.TopRight, -6, -6)
        );
        _button.Node.Name = "ShelfCallout";
        // The tap sounds only when it is heeded, which the panel decides.
        _button.ClickSoundId = LxSoundId.None;
        _animator = Motion.Animator(_button.Node, (BookHover, Motion.Bob(_button.Node, 12, 1.6f).Looping()));
    }

    public int Index { get; private set; } = -1;
    public bool IconShowing => _calloutIcon.ActiveSelf;

    public void Init(int index, Action? onTapped)
    {
        Index = index;
        _button.RemoveAllListeners();
        if (onTapped is not null)
            _button.Clicked += onTapped;
        _calloutIcon.SetActive(index >= 0);
        _animator.Play(BookHover);
    }
}
