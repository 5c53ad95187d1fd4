/*
 * Lays out the event page and gives its owner setters for the title, theme, timer, portrait and
 * gift boxes, along with events for the buttons. The album itself is a nested
 * LxHomeCollectionViewPanel that the owner fills through CollectionViewPanel. Gift box progress is
 * either set at once or played by AnimateGiftBoxProgress, and both end in SetGiftBoxProgress,
 * which keeps bar and text together. The remaining methods scroll the album to a section or play a
 * reward, and their tasks end with the motion, so a caller can await one after another.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The running collection event's page: its album, the gift boxes waiting and the event cards toward the next one, the
/// time left and the player's portrait.
/// </summary>
public sealed class LxHomeCollectionsEventDialog : LxUILayerableDialog, ILxHomeCollectionsRewardAnimationDialogHandler
{
    /// <summary>
    /// In seconds, for all the meter's slides of one gain together rather than for each box.
    /// </summary>
    private const float DefaultProgressAnimationDuration = 1.5f;

    private readonly Label _titleLabel;
    private readonly LxLiveEventTimerWidget _timerLabel;
    private readonly ScrollView _scrollRect;
    private readonly LxAvatarIcon _currentPortraitIcon;
    private readonly LxButton _eventHelpButton;
    private readonly Node _giftBoxOpenButtonNode;
    private readonly LxButton _giftBoxOpenButton;
    private readonly Label _giftBoxesCounterLabel;
    private readonly Slider _giftBoxProgressSlider;
    private readonly Label _giftBoxProgressLabel;
    private readonly Image _panoImage;
    private readonly Image _giftBoxProgressTokenImage;
    private readonly Image _giftBoxProgressGiftBoxImage;
    private readonly Node _giftBoxPicture;
    private readonly LxHomeCollectionViewPanel _collectionView;

    public LxHomeCollectionsEventDialog()
    {
        Layout(
            Kit.Page(
                    "Collection",
                    out CloseButton,
                    Kit.Panel(
                            Kit.Row(
                                Kit.View(new LxAvatarIcon(150, selectable: true), out _currentPortraitIcon),
                                Kit.Column(
                                        Kit.Text(out _titleLabel, TextStyle.LightHeading.Left with { Wrap = false }),
                                        Kit.View(
                                            new LxLiveEventTimerWidget(TextStyle.LightCaption.Left),
                                            out _timerLabel
                                        )
                                    )
                                    .Spaced(4)
                                    .Growing(),
                                Kit.RoundButton(Art.Help, Tone.Blue, out _eventHelpButton, 96)
                                    .Named("CollectionEventHelp")
                            )
                        )
                        .Padded(20),
                    Kit.Picture(null, 960, 260).AsIcon(out _panoImage),
                    Kit.Card(
                            Kit.Row(
                                Kit.Overlay(
                                        Kit.Icon(Art.Gift, 140).AsIcon(out _giftBoxProgressGiftBoxImage),
                                        Kit.Badge("0").At(Anchor.TopRight).As(out Node counter)
                                    )
                                    .Sized(140, 140)
                                    .As(out _giftBoxPicture),
                                Kit.Column(
                                        Kit.Row(
                                            Kit.Icon(Art.Token, 56).AsIcon(out _giftBoxProgressTokenImage),
                                            Kit.Text(out _giftBoxProgressLabel, TextStyle.Strong)
                                        ),
                                        Kit.Meter(out _giftBoxProgressSlider, Tone.Gold, 44).Sized(width: 400)
                                    )
                                    .Spaced(4),
                                Kit.Button("Open", Tone.Green, out _giftBoxOpenButton, ButtonSize.Small)
                                    .Named("OpenGiftBox")
                                    .As(out _giftBoxOpenButtonNode)
                            )
                        )
                        .Padded(16)
                        .With(new LxTutorialLocateable(TutorialTargets.CollectionsOpenGiftBox)),
                    Kit.Scroll(out _scrollRect, Kit.View(out _collectionView)).Growing()
                )
                .As(out Node page)
        );
        // The badge is handed out as a node, so its text has to be looked up inside it.
        _giftBoxesCounterLabel = counter.GetInChildren<Label>()!;
        // The box opens to its own sound, so the tap that opens it stays quiet.
        _giftBoxOpenButton.ClickSoundId = LxSoundId.None;
        _giftBoxOpenButton.Clicked += () => GiftBoxOpenClicked?.Invoke();
        _currentPortraitIcon.SelectionButton!.Clicked += () => PlayerProfileClicked?.Invoke();
        _eventHelpButton.Clicked += () => EventHelpClicked?.Invoke();
        CloseButton!.Node.Named("CloseCollectionEvent");
        InTransition = Motion.FadeIn(page);
        OutTransition = Motion.FadeOut(page);
    }

    public event Action? GiftBoxOpenClicked;
    public event Action? PlayerProfileClicked;
    public event Action? EventHelpClicked;

    public LxHomeCollectionViewPanel CollectionViewPanel => _collectionView;
    public float GiftBoxProgressAnimationDuration { get; set; } = DefaultProgressAnimationDuration;
    public string GiftBoxesCounterText => _giftBoxesCounterLabel.Text;
    public string GiftBoxProgressText => _giftBoxProgressLabel.Text;
    public bool IsGiftBoxOpenButtonShown => _giftBoxOpenButtonNode.ActiveSelf;
    public string TimerText => _timerLabel.Text;

    public override void RegisterAllInteractables()
    {
        // The close button stays free: the album can be left while a portrait goes on or its way in plays.
        RegisterInteractable(_giftBoxOpenButton, _currentPortraitIcon.SelectionButton!, _eventHelpButton);
        // The album is registered as a whole, so locking this dialog also locks its buttons and
        // the item widgets that it registers later.
        RegisterInteractable(_collectionView);
    }

    public void Init() => _collectionView.Init();

    public void ResetScrolling() => AlbumScrolling.ResetScrolling(_scrollRect);

    public void SetTitle(string title) => _titleLabel.Text = title;

    /// <summary>
    /// A null theme, or one without a given picture, falls back to the game's own gift and token.
    /// The panorama has no fallback, so its node is hidden instead.
    /// </summary>
    public void SetCollectionTheme(LxCollectionsThemeConfig? theme)
    {
        _panoImage.Sprite = theme?.Pano;
        _panoImage.Node.SetActive(theme?.Pano is not null);
        _giftBoxProgressGiftBoxImage.Sprite = theme?.GiftBoxFull ?? Art.Gift;
        _giftBoxProgressTokenImage.Sprite = theme?.TokenCard ?? Art.Token;
    }

    public void SetCurrentPortraitIcon(ProfileInfo profile) => _currentPortraitIcon.Initialize(profile.AvatarId);

    public void SetGiftBoxesAvailableCount(int count)
    {
        _giftBoxesCounterLabel.Text = $"{count}";
        // With no box waiting there is nothing to open, so the button goes away and only the
        // counter, at 0, remains.
        _giftBoxOpenButtonNode.SetActive(count > 0);
    }

    /// <summary>
    /// The progress is a float because the animation passes values between whole cards. The text
    /// drops the fraction while the bar keeps it: 3.7 of 10 reads "3/10" with the bar at 0.37. A
    /// required count of 0 or less gives an empty bar instead of a division by zero.
    /// </summary>
    public void SetGiftBoxProgress(float current, int required)
    {
        _giftBoxProgressLabel.Text = $"{(int)current}/{required}";
        _giftBoxProgressSlider.SetWithoutNotify(required <= 0 ? 0 : Math.Clamp(current / required, 0, 1));
    }

    public void SetTimeRemaining(TimeSpan time) => _timerLabel.SetTimeRemaining(time);

    /// <summary>Fills the meter from the progress last seen to the progress now, box by box, in one overall duration.</summary>
    public async Task AnimateGiftBoxProgress(
        int progressStart,
        int progressEnd,
        int progressRequired,
        int giftBoxesStart,
        int giftBoxesEnd
    )
    {
        // Nothing was gained, for instance when boxes have been opened since or the progress is
        // the same, so the final numbers are shown without motion.
        if (giftBoxesEnd < giftBoxesStart || (giftBoxesEnd == giftBoxesStart && progressEnd <= progressStart))
        {
            SetGiftBoxesAvailableCount(giftBoxesEnd);
            SetGiftBoxProgress(progressEnd, progressRequired);
            return;
        }
        // There is one slide for each box gained and one for the rest: from 1 box to 3 makes three
        // slides, at the default 1.5 seconds half a second each. The pulses of the box between
        // them are awaited on top of that.
        var duration = GiftBoxProgressAnimationDuration / (giftBoxesEnd - giftBoxesStart + 1);
        SetGiftBoxesAvailableCount(giftBoxesStart);
        SetGiftBoxProgress(progressStart, progressRequired);
        // The remainder turns a running total into the progress within the current box: 13 with 5
        // required starts at 3. The check for 0 is needed because an integer remainder by zero
        // throws.
        float start = progressRequired == 0 ? progressStart : progressStart % progressRequired;
        // Each round fills the meter to the brim for one box. From 3 to 6 with 5 required and
        // boxes going from 1 to 2, the bar runs from 3 to 5, the counter turns to 2, and the last
        // slide runs from 0 to 1.
        for (var boxes = giftBoxesStart; boxes < giftBoxesEnd; boxes++)
        {
            await AnimateSlider(start, progressRequired, progressRequired, duration);
            LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionGiftBoxProgressFilled);
            await Motion
                .Sequence(Motion.Pulse(_giftBoxPicture, 1.25f, 0.35f), Motion.Sparkle(_giftBoxPicture))
                .PlayAsync();
            // The counter rises only after the box has pulsed, so the number changes as the filled
            // meter pays out. The last round leaves it at giftBoxesEnd.
            SetGiftBoxesAvailableCount(boxes + 1);
            // Later boxes start from an empty meter; only the first continues from the progress
            // last seen.
            start = 0;
        }
        // Reduced in the same way as the start, so a total of 10 with 5 required, its last box
        // just filled, ends on an empty meter.
        var end = progressRequired == 0 ? progressEnd : progressEnd % progressRequired;
        await AnimateSlider(start, end, progressRequired, duration);
    }

    /// <summary>
    /// A section that is not on show ends the task at once, without scrolling.
    /// </summary>
    public Task AnimateScrollingToCollectionItems(bool toPrestigeContainer) =>
        AlbumScrolling.GlideTo(
            _scrollRect,
            toPrestigeContainer ? _collectionView.PrestigeItemsSection : _collectionView.RegularItemsSection
        );

    public LxHomeCollectionsCollectableWidget? GetCollectionItemWidget(string itemId) =>
        _collectionView.GetCollectionItemWidget(itemId);

    public Task AnimateScrollingToSetComplete() =>
        AlbumScrolling.GlideTo(_scrollRect, _collectionView.SetCompleteSection);

    /// <summary>
    /// The order matters: the section must be active before the scroll, which skips inactive nodes,
    /// and the scroll must end before the items pop in, or they would do so out of view.
    /// </summary>
    public async Task AnimatePrestigeIntro()
    {
        await _collectionView.PrepareForPrestigeIntro();
        await AnimateScrollingToCollectionItems(toPrestigeContainer: true);
        await _collectionView.AnimatePrestigeIntro();
    }

    public async Task AnimateUseItem(ProfileInfo profileInfo)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionStickerEquipped);
        // The portrait changes before the motion starts, so it is the new one that pulses.
        _currentPortraitIcon.Initialize(profileInfo.AvatarId);
        await Motion
            .Sequence(Motion.Pulse(_currentPortraitIcon.Node, 1.3f, 0.4f), Motion.Sparkle(_currentPortraitIcon.Node))
            .PlayAsync();
    }

    /// <summary>
    /// Goes through SetGiftBoxProgress at each step, so the text counts along with the bar: halfway
    /// from 3 to 5 it reads "4/5". The token pulses for the same duration, so both parts end
    /// together.
    /// </summary>
    private Task AnimateSlider(float from, float to, int required, float duration) =>
        Motion
            .Together(
                Motion.Animate(
                    _giftBoxProgressSlider.Node,
                    duration,
                    t => SetGiftBoxProgress(from + (to - from) * t, required)
                ),
                Motion.Pulse(_giftBoxProgressTokenImage.Node, 1.15f, duration)
            )
            .PlayAsync();
}
