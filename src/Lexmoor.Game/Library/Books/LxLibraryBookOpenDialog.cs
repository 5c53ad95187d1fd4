using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>An open book: its title and cover, a line for each of its words, and the reward for completing it.</summary>
public sealed class LxLibraryBookOpenDialog : LxDialog
{
    /// <summary>More words than this make a second column.</summary>
    public const int RewardsPerColumnDisplay = 12;

    /// <summary>The most words a book can show, and so hold.</summary>
    public const int WordSlots = 2 * RewardsPerColumnDisplay;

    private const float SingleColumnLeftRightPadding = 40;
    private const float DoubleColumnLeftRightPadding = 16;

    // Each half of the reward line keeps to its own page; the gap between them lies over the spine.
    private const float RewardHalfWidth = 400;
    private const float SpineGap = 60;

    // The spread inside the page margins, and the room the title has on the left page beside the cover.
    private const float PageSpreadWidth = 900;
    private const float TitleWidth = 330;

    // The middle of the right page, where the cover and a finished book's stamp stand, and how strongly the cover shows.
    private const float FacingPageX = 240;
    private const float FacingCoverAlpha = 0.5f;
    private const float FacingCoverWidth = 300;
    private const float FacingCoverHeight = 432;

    public readonly Image BookCover;
    public readonly Label BookTitle;
    public readonly IReadOnlyList<LxLibraryWordWidget> WordWidgets;
    public readonly LxButton CloseButton;
    public readonly LxButton NextInscribeButton;
    public readonly Node RewardContainer;
    public readonly Image RewardIcon;
    public readonly Label RewardAmountLabel;
    public readonly Node BookCompleteContainer;
    public readonly TimedController BookCompleteAnimation;

    private readonly Node _columns;
    private readonly Node _rewardListTwo;
    private readonly Node _facingPage;
    private bool _singleColumn;
    private readonly Image _facingCover;
    private readonly Label _facingTitle;
    private bool _complete;

    public LxLibraryBookOpenDialog()
    {
        var widgets = Enumerable.Range(0, WordSlots).Select(_ => new LxLibraryWordWidget()).ToList();
        WordWidgets = widgets;
        var first = Plain.Column(widgets.Take(RewardsPerColumnDisplay).Select(widget => widget.Node)).Spaced(0);
        _rewardListTwo = Plain.Column(widgets.Skip(RewardsPerColumnDisplay).Select(widget => widget.Node)).Spaced(0);
        var stamp = Kit.Column(Kit.Icon(Art.Check, 150), Kit.Text("Book Complete!", TextStyle.Outlined(60)).Sized(420));
        Layout(
            Kit.Scrim(),
            Kit.Box(
                    1040,
                    1440,
                    Kit.Picture(LibraryArt.OpenBook, 1040, 1440).Stretched(),
                    Kit.Column(
                            // The cover and the title keep to the left page, clear of the spine.
                            Kit.Row(
                                    Kit.Picture(null, 72, 104).As(out BookCover),
                                    Kit.Text(out BookTitle, TextStyle.Heading.Left with { Size = 50 })
                                        .Sized(width: TitleWidth),
                                    Kit.Spacer()
                                )
                                .Sized(width: PageSpreadWidth),
                            Kit.Row(first, _rewardListTwo).Spaced(40).Aligned(Anchor.Top).As(out _columns),
                            Kit.Spacer(),
                            // The line is split at the spine, so that the fold runs between its halves, not through a word.
                            Kit.Row(
                                    Kit.Text("Complete the book to earn", TextStyle.Caption.Right with { Wrap = false })
                                        .Sized(width: RewardHalfWidth),
                                    Kit.Row(
                                            Kit.Icon(null, 76).As(out RewardIcon),
                                            Kit.Text(out RewardAmountLabel, TextStyle.Heading),
                                            Kit.Spacer()
                                        )
                                        .Sized(width: RewardHalfWidth)
                                )
                                .Spaced(SpineGap)
                                .As(out RewardContainer)
                        )
                        .Spaced(16)
                        .Padded(new Insets(70, 70, 70, 190))
                        .Stretched(),
                    // A book of one column leaves the right page to its Inscribe buttons; once they are gone, its cover,
                    // faint as an ex libris with the library's mark and the book's title lettered on it, fills the page.
                    Kit.Box(
                            FacingCoverWidth,
                            FacingCoverHeight,
                            Kit.Picture(null, FacingCoverWidth, FacingCoverHeight)
                                .Tinted(Color.White.WithAlpha(FacingCoverAlpha))
                                .As(out _facingCover),
                            Kit.Column(
                                    Kit.Icon(Art.Library, 120),
                                    Kit.Text(out _facingTitle, TextStyle.Outlined(40) with { Wrap = true })
                                        .Sized(FacingCoverWidth - 80)
                                )
                                .Spaced(Theme.Gap)
                                .At(Anchor.Center, 8, 0)
                        )
                        .Hidden()
                        .As(out _facingPage)
                        .At(Anchor.Center, FacingPageX, 40),
                    stamp.Hidden().As(out BookCompleteContainer).At(Anchor.Center, FacingPageX, 0),
                    Kit.CloseButton(out CloseButton).At(Anchor.TopRight, -70, -50),
                    Kit.Button(Art.BookClosed, "Next Book", Tone.Blue, out NextInscribeButton)
                        .Hidden()
                        .At(Anchor.Bottom, 0, 50)
                )
                .At(Anchor.Center, 0, -20)
        );
        BookCompleteAnimation = Motion.Stamp(BookCompleteContainer).Then(Motion.Confetti(BookCompleteContainer));
        Show(false);
    }

    public override void RegisterAllInteractables() =>
        RegisterInteractable([CloseButton, NextInscribeButton, .. WordWidgets.Select(widget => widget.CollectButton)]);

    public void UpdateFromModel(
        LxLibraryBookRuntime book,
        Sprite? cover,
        bool isBookComplete,
        bool showNextInscribeButton
    )
    {
        BookTitle.Text = _facingTitle.Text = book.Title;
        BookCover.Sprite = _facingCover.Sprite = cover;
        _complete = isBookComplete;
        BookCompleteContainer.SetActive(isBookComplete);
        RewardContainer.SetActive(!isBookComplete);
        if (!isBookComplete && book.CompletionReward is { } reward)
        {
            RewardIcon.Sprite = Art.Of(reward.Type);
            RewardAmountLabel.Text = RewardText(reward.Type, reward.Value);
        }
        UpdateAlignment(RewardsPerColumnDisplay >= book.Words.Count);
        NextInscribeButton.SetActiveObj(showNextInscribeButton);
    }

    /// <summary>Coins read as a sum with the language's separators, boosters as a bare count.</summary>
    public static string RewardText(CurrencyRewardType type, int value) =>
        type == CurrencyRewardType.Coins
            ? VtLocalizationManager.Instance.FormatNumber(value)
            : string.Format(CultureInfo.InvariantCulture, "x{0}", value);

    public void UpdateAlignment(bool singleColumn)
    {
        _rewardListTwo.SetActive(!singleColumn);
        _singleColumn = singleColumn;
        RefreshFacingPage();
        var padding = singleColumn ? SingleColumnLeftRightPadding : DoubleColumnLeftRightPadding;
        _columns.Padded(padding, 0);
        LayoutSystem.Rebuild(Node);
    }

    /// <summary>
    /// The faint cover fills the right page of a book of one column only while that page is free: a finished book's
    /// stamp takes it, and so do the Inscribe buttons of words waiting to be written in.
    /// </summary>
    public void RefreshFacingPage() =>
        _facingPage.SetActive(
            _singleColumn
                && !_complete
                && !WordWidgets.Any(widget => widget.Node.ActiveSelf && widget.CollectButtonRoot.ActiveSelf)
        );
}
