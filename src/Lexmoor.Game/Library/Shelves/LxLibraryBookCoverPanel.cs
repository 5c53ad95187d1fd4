namespace LexmoorSolitaire;

/// <summary>A book standing on a shelf: locked, being filled with words, or complete in gold.</summary>
public sealed class LxLibraryBookCoverPanel : VtPanel, ILxTutorialLocateable
{
    public const float Width = 160;
    private const float Height = 230;

    // The face of the cover, in its own units from its top left corner: its width, below the tag that marks a
    // new book and above the fill bar.
    private const float FaceLeft = 7;
    private const float FaceRight = 153;
    private const float FaceTop = 40;
    private const float FaceBottom = 176;
    private const float MinFillIfNotZero = 0.1f;
    private const float MaxFillIfNotFinished = 0.9f;

    public readonly LxButton OpenButton;
    public readonly Image CoverImage;
    public readonly Image WrapImage;
    public readonly TimedController GoldUnlockAnimation;

    /// <summary>The share of the book's words inscribed, full once the book is complete.</summary>
    public readonly Slider FillBar;

    private readonly Label _title;
    private readonly Node _wordCalloutIcon;
    private readonly Node _bookCalloutIcon;
    private readonly Node _bookLockedState;
    private readonly Node _bookUnlockedState;
    private readonly Node _bookCompleteState;
    private LxTutorialManager? _tutorials;
    private bool _registered;

    public LxLibraryBookCoverPanel(Sprite cover, Sprite wrap, string tutorialLocatableId = "")
    {
        TutorialLocatableId = tutorialLocatableId;
        var open = Kit.Overlay(
                Kit.Picture(cover, Width, Height).As(out CoverImage),
                Kit.Picture(wrap, Width, Height).As(out WrapImage),
                TitleOn(wrap, Kit.Text(out _title, TextStyle.Outlined(26) with { Wrap = true })),
                Kit.Meter(out FillBar, Tone.Gold, 30).Sized(Width - 40).At(Anchor.Bottom, 6, 22)
            )
            .As(out _bookUnlockedState);
        var locked = Kit.Picture(LibraryArt.BookLocked, Width, Height).Hidden().As(out _bookLockedState);
        Kit.Layout(
            this,
            Kit.Pressable(
                    Kit.Box(
                        Width,
                        Height,
                        open,
                        locked,
                        Kit.Badge().Hidden().As(out _wordCalloutIcon).At(Anchor.TopRight, -4, -4),
                        // Where the mark of words to inscribe would be, which a complete book never has.
                        Kit.Icon(Art.Check, 64)
                            .Named("CompleteMark")
                            .Hidden()
                            .As(out _bookCompleteState)
                            .At(Anchor.TopRight, -4, -4),
                        Kit.Tag("New").Hidden().As(out _bookCalloutIcon).At(Anchor.Top, 0, 10)
                    ),
                    out OpenButton
                )
                .Docked(Anchor.Bottom)
        );
        // The shelf plays what a tap on a cover does: the book opening, or the locked book's tooltip.
        OpenButton.ClickSoundId = LxSoundId.None;
        OpenButton.Clicked += () => Pressed?.Invoke();
        GoldUnlockAnimation = Motion.Pulse(open, 1.12f, 0.45f).Then(Motion.Sparkle(open));
    }

    /// <summary>
    /// Lays the title on the face of the book, in the taller of the bands that its wrap leaves free above and below
    /// itself, so that it crosses neither the wrap nor the edges of the cover.
    /// </summary>
    private static Node TitleOn(Sprite wrap, Node title)
    {
        var drawn = wrap.OpaqueArea;
        var (top, bottom) = (FaceTop, FaceBottom);
        if (drawn.Width > 0)
        {
            var (wrapTop, wrapBottom) = ((1 - drawn.YMax) * Height, (1 - drawn.YMin) * Height);
            var (above, below) = (Math.Min(FaceBottom, wrapTop) - FaceTop, FaceBottom - Math.Max(FaceTop, wrapBottom));
            (top, bottom) = above >= below ? (FaceTop, FaceTop + above) : (FaceBottom - below, FaceBottom);
        }
        return title
            .Sized(FaceRight - FaceLeft, bottom - top)
            .At(Anchor.Center, (FaceLeft + FaceRight - Width) / 2, (Height - top - bottom) / 2);
    }

    public LxLibraryBookRuntime? BookModel { get; private set; }

    /// <summary>What a press does; the bookshelves set it while the cover is on a shown bay.</summary>
    public Action? Pressed { get; set; }

    public string TutorialLocatableId { get; }

    public LxTutorialLocatableFlags TutorialLocatableFlags => LxTutorialLocatableFlags.None;

    public static float GetProgressNormalized(LxLibraryBookRuntime book) =>
        (float)book.Words.Count(word => word.State == LxLostWordState.Collected) / book.Words.Count;

    /// <summary>What the fill bar shows: a start and a near miss are both visible, and only a full book looks full.</summary>
    public static float DisplayedFill(float progress) =>
        progress is <= 0 or >= 1 ? progress : Math.Clamp(progress, MinFillIfNotZero, MaxFillIfNotFinished);

    public override void RegisterAllInteractables() => RegisterInteractable(OpenButton);

    /// <param name="tutorials">Where a cover that a tutorial points at is registered, until <see cref="DeInitialize"/>.</param>
    public void Initialize(LxLibraryBookRuntime? book, LxLibraryController controller, LxTutorialManager tutorials)
    {
        BookModel = book;
        if (!_registered && TutorialLocatableId != "")
        {
            _tutorials = tutorials;
            tutorials.RegisterLocateable(this);
            _registered = true;
        }
        if (book is not null)
            _title.Text = book.Title;
        UpdateFromModel(book, controller);
    }

    public void DeInitialize()
    {
        if (_registered)
            _tutorials?.DeregisterLocateable(this);
        _registered = false;
    }

    public void UpdateFromModel(LxLibraryBookRuntime? book, LxLibraryController controller)
    {
        var state = book is null ? LxLostWordBookState.Locked : controller.GetBookState(book.Id);
        _bookLockedState.SetActive(state == LxLostWordBookState.Locked);
        _bookUnlockedState.SetActive(state != LxLostWordBookState.Locked);
        _bookCompleteState.SetActive(state == LxLostWordBookState.Complete);
        _wordCalloutIcon.SetActive(book is not null && controller.BookHasWordToCollect(book.Id));
        _bookCalloutIcon.SetActive(book is not null && controller.HasNewBookCallout(book.Id));
        FillBar.SetWithoutNotify(book is null ? 0 : DisplayedFill(GetProgressNormalized(book)));
    }

    protected override void OnDestroy() => DeInitialize();
}
