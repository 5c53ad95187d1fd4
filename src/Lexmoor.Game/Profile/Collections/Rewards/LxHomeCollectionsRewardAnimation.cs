/*
 * Offers the box opening as separate awaitable steps, which a caller strings together. A fade-in
 * spawns the pieces, plays the box and ends by showing the Collect button; the matching claim
 * hides the button, flies the pieces off and destroys them. Gift and duplicates boxes share one
 * buffer of pieces, so each fade-in must be followed by a claim or by ResetControls before the
 * next. The shade and the duplicates meter are tied together: a claim leaves the shade up while
 * the meter is active, and sliding the meter down then clears it.
 */
namespace LexmoorSolitaire;

/// <summary>
/// A gift box opening over an album: the box drops in, shakes and bursts, its pieces wait in their slots and, on
/// collect, fly to their items in the album or into the duplicates meter. Popups announce finished items and a full set.
/// </summary>
public sealed class LxHomeCollectionsRewardAnimation : LxUILayerableDialog
{
    /// <summary>
    /// Used for the slots and for the pieces spawned into them, so that a piece fills its slot.
    /// </summary>
    private const float SlotSize = 170;
    /// <summary>
    /// Heights of the meter's top edge relative to the bottom of the screen: hidden, it sits 100
    /// below that edge, and shown, 450 above it, so a full slide covers 550.
    /// </summary>
    private const float ToasterHiddenY = -100;
    private const float ToasterShownY = 450;

    private readonly Node _scrim;
    private readonly Node _giftBox;
    private readonly Node _giftBoxPictures;
    private readonly Image _giftBoxFullImage;
    private readonly Image _giftBoxTopImage;
    private readonly Image _giftBoxBottomImage;
    private readonly Node[] _giftBoxRewardSlots;
    private readonly Node _dupesBox;
    private readonly Node _dupesPicture;
    private readonly Node[] _dupesRewardSlots;
    private readonly Node _collect;
    private readonly LxHomeCollectionsRewardAnimationItemCollectedDialog _itemCollectedDialog;
    private readonly LxHomeCollectionsRewardAnimationSetComplete _setComplete;
    private readonly Node _duplicatesBoxToaster;
    private readonly Node _duplicatesBoxItemsTarget;
    private readonly Slider _duplicatesBoxProgress;
    /// <summary>
    /// The pieces now in the slots of whichever box is open. Spawn fills it and insists that it is
    /// empty first; DestroyItems is what empties it.
    /// </summary>
    private readonly List<LxHomeCollectionsRewardAnimationItem> _itemsBuffer = [];
    /// <summary>
    /// Holds the flights only while AnimateItemsToTargetPositions awaits them, and is reused from
    /// one claim to the next.
    /// </summary>
    private readonly List<Task> _itemAnimationsBuffer = [];

    public LxHomeCollectionsRewardAnimation()
    {
        // Each box has four slots of its own. Spawn takes its limit from the array's length, so a
        // different number here needs no change there.
        var slots = Enumerable.Range(0, 4).Select(_ => Kit.Box(SlotSize, SlotSize)).ToArray();
        var dupesSlots = Enumerable.Range(0, 4).Select(_ => Kit.Box(SlotSize, SlotSize)).ToArray();
        LayoutScreen(
            Kit.Overlay().With(new Image { Color = Theme.Scrim }).Blocking().As(out _scrim),
            Kit.Column(
                    Kit.Overlay(
                            Kit.Picture(Art.Gift, 420, 420).AsIcon(out _giftBoxFullImage),
                            Kit.Picture(null, 420, 210).At(Anchor.Bottom).AsIcon(out _giftBoxBottomImage).Hidden(),
                            Kit.Picture(null, 420, 210).At(Anchor.Top).AsIcon(out _giftBoxTopImage).Hidden()
                        )
                        .Sized(420, 420)
                        .As(out _giftBoxPictures),
                    Kit.Row(slots).Spaced(Theme.SmallGap)
                )
                .Spaced(Theme.Gap)
                .At(Anchor.Center, 0, 120)
                .Hidden()
                .As(out _giftBox),
            Kit.Column(
                    Kit.Icon(Art.GiftPlum, 360).As(out _dupesPicture),
                    Kit.Text("Duplicates Box", TextStyle.LightHeading),
                    Kit.Row(dupesSlots).Spaced(Theme.SmallGap)
                )
                .Spaced(Theme.Gap)
                .At(Anchor.Center, 0, 120)
                .Hidden()
                .As(out _dupesBox),
            Kit.Button("Collect", Tone.Green, out OkButton).At(Anchor.Bottom, 0, 380).Hidden().As(out _collect),
            // Under the popups, which dim it with the album while they ask.
            Kit.Card(
                    Kit.Row(
                            Kit.Icon(Art.GiftPlum, 96).As(out _duplicatesBoxItemsTarget),
                            Kit.Column(
                                    Kit.Text("Duplicates", TextStyle.Caption.Left),
                                    Kit.Meter(out _duplicatesBoxProgress, Tone.Blue, 48).Sized(width: 560)
                                )
                                .Spaced(4)
                        )
                        .Aligned(Anchor.Center)
                )
                .Padded(24)
                .Aligned(Anchor.Center)
                .At(Anchor.Bottom, 0, ToasterHiddenY)
                .As(out _duplicatesBoxToaster),
            Kit.View(new LxHomeCollectionsRewardAnimationItemCollectedDialog(), out _itemCollectedDialog).Stretched(),
            Kit.View(new LxHomeCollectionsRewardAnimationSetComplete(), out _setComplete).Stretched()
        );
        // The meter hangs from its top edge, which slides up from below the screen.
        _duplicatesBoxToaster.Pivot = new Vector2(0.5f, 1);
        _giftBoxRewardSlots = slots;
        _dupesRewardSlots = dupesSlots;
        // The popups' clicks are passed on as this dialog's own events, so callers need not reach
        // into the popups. Closing is not done here: the fade-out methods do it when they are
        // called.
        _itemCollectedDialog.UseClicked += () => ItemCollectionDialogUseClicked?.Invoke();
        _itemCollectedDialog.CloseClicked += () => ItemCollectionDialogCloseClicked?.Invoke();
        _setComplete.UseClicked += () => SetCompleteUseClicked?.Invoke();
        _setComplete.CloseClicked += () => SetCompleteCloseClicked?.Invoke();
        _itemCollectedDialog.Node.SetActive(false);
        _setComplete.Node.SetActive(false);
        _scrim.SetActive(false);
        HideDuplicatesBoxImmediately();
    }

    public event Action? ItemCollectionDialogCloseClicked;
    public event Action? ItemCollectionDialogUseClicked;
    public event Action? SetCompleteCloseClicked;
    public event Action? SetCompleteUseClicked;

    /// <summary>Where pieces of items already owned fly: the duplicates meter.</summary>
    public Node DuplicatesBoxItemsTarget => _duplicatesBoxItemsTarget;

    /// <summary>
    /// This is the live buffer, not a copy: it becomes empty when a claim lands or the controls are
    /// reset.
    /// </summary>
    public IReadOnlyList<LxHomeCollectionsRewardAnimationItem> SpawnedItems => _itemsBuffer;
    public LxHomeCollectionsRewardAnimationItemCollectedDialog ItemCollectedDialog => _itemCollectedDialog;
    public LxHomeCollectionsRewardAnimationSetComplete SetComplete => _setComplete;
    /// <summary>
    /// Stays true throughout the slide down, because the meter is deactivated only when that slide
    /// has ended.
    /// </summary>
    public bool IsDuplicatesBoxShown => _duplicatesBoxToaster.ActiveSelf;
    public float DuplicatesBoxY => _duplicatesBoxToaster.AnchoredPosition.Y;
    public bool IsShaded => _scrim.ActiveSelf;

    public override void RegisterAllInteractables()
    {
        RegisterInteractable(OkButton!);
        RegisterInteractable(_itemCollectedDialog, _setComplete);
    }

    public void SetCollectionTheme(LxCollectionsThemeConfig theme)
    {
        // A theme without a full picture keeps the one already shown, but the two halves are
        // overwritten even with null. A null half makes BurstOpen take the plain way out, so
        // halves from an earlier theme never appear with the new one.
        _giftBoxFullImage.Sprite = theme.GiftBoxFull ?? _giftBoxFullImage.Sprite;
        _giftBoxTopImage.Sprite = theme.GiftBoxTop;
        _giftBoxBottomImage.Sprite = theme.GiftBoxBottom;
    }

    /// <summary>The box drops in, shakes and bursts open, and its pieces pop into their slots.</summary>
    public async Task AnimateGiftBoxFadeIn(IReadOnlyList<LxHomeCollectionsRewardAnimationItem.ItemViewModel> items)
    {
        // Comes first because it throws if earlier pieces are still there, and then nothing of the
        // new box has been shown yet.
        Spawn(items, _giftBoxRewardSlots);
        // An earlier burst may have left the full picture hidden and the lid turned, so the box is
        // put back together before it is shown.
        ResetBoxPictures();
        _giftBox.SetActive(true);
        await Motion.FadeIn(_scrim).PlayAsync();
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionBoxDrop);
        await Motion.DropIn(_giftBoxPictures).PlayAsync();
        await Motion.Shake(_giftBoxPictures, 24, 0.5f).PlayAsync();
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionGachaOpening);
        await BurstOpen();
        await RevealItems();
    }

    public async Task AnimateDupesBoxFadeIn(IReadOnlyList<LxHomeCollectionsRewardAnimationItem.ItemViewModel> items)
    {
        Spawn(items, _dupesRewardSlots);
        _dupesBox.SetActive(true);
        // The shade can still be up from a gift box claimed while the meter was showing. In that
        // case it stays as it is instead of fading in a second time.
        if (!_scrim.ActiveSelf)
            await Motion.FadeIn(_scrim).PlayAsync();
        await Motion.PopIn(_dupesPicture).PlayAsync();
        await Motion.Wiggle(_dupesPicture).PlayAsync();
        await RevealItems();
    }

    public async Task AnimateGiftBoxClaim(
        bool includesDuplicates,
        IReadOnlyList<LxHomeCollectionsCollectableWidget> targetItemWidgets
    )
    {
        // Hidden before the flight starts, so the button cannot be pressed again while the pieces
        // are in the air.
        _collect.SetActive(false);
        // The pieces are children of the slots inside the box, so the box may be deactivated only
        // after both the flight and the fade have finished; doing it earlier would hide pieces
        // still on their way.
        await Task.WhenAll(AnimateItemsToTargetPositions(), FadeOutBox(_giftBox));
        _giftBox.SetActive(false);
        await AnimateReceiveItems(includesDuplicates, targetItemWidgets);
    }

    public async Task AnimateDupesBoxClaim(IReadOnlyList<LxHomeCollectionsCollectableWidget> targetItemWidgets)
    {
        _collect.SetActive(false);
        await Task.WhenAll(AnimateItemsToTargetPositions(), FadeOutBox(_dupesBox));
        _dupesBox.SetActive(false);
        // Passes false, so the meter's icon does not pulse for a duplicates box; only the album's
        // widgets react.
        await AnimateReceiveItems(false, targetItemWidgets);
    }

    /// <summary>Every piece flies at once; they are gone when the last lands.</summary>
    public async Task AnimateItemsToTargetPositions()
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionStickersFlyOut);
        _itemAnimationsBuffer.Clear();
        // Calling each animation without awaiting it in the loop is what makes the flights
        // overlap; an await here would send the pieces one after another.
        foreach (var item in _itemsBuffer)
            _itemAnimationsBuffer.Add(item.AnimateMoveToTarget());
        await Task.WhenAll(_itemAnimationsBuffer);
        _itemAnimationsBuffer.Clear();
        // Reached only when every flight has completed. If one fails or is cut off, the pieces
        // stay in the buffer, and ResetControls has to clear them before another box can open.
        DestroyItems();
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionStickersFlyComplete);
    }

    public Task AnimateReceiveItems(bool includesDuplicates, IReadOnlyList<LxHomeCollectionsCollectableWidget> targets)
    {
        // ToList runs the query at once, so all the widgets start together. With no widgets and no
        // duplicates the list is empty and the returned task is already complete.
        var receiving = targets.Select(widget => widget.AnimateReceive()).ToList();
        if (includesDuplicates)
            receiving.Add(Motion.Pulse(_duplicatesBoxItemsTarget, 1.3f).PlayAsync());
        return Task.WhenAll(receiving);
    }

    public async Task AnimateItemCollectedFadeIn(ICollectionItemIconReference iconReference)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionNewItemCollectedFadeIn);
        // The popup is activated and given its icon before AnimateIn, so it does not appear with
        // the item of an earlier opening.
        _itemCollectedDialog.Node.SetActive(true);
        _itemCollectedDialog.SetItemIcon(iconReference);
        await _itemCollectedDialog.AnimateIn();
    }

    public async Task AnimateItemCollectedFadeOut()
    {
        await Motion.FadeOut(_itemCollectedDialog.Node).PlayAsync();
        _itemCollectedDialog.Node.SetActive(false);
    }

    public async Task AnimateSetCompleteFadeIn(ICollectionItemIconReference iconReference)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.CollectionStickersSetComplete);
        _setComplete.Node.SetActive(true);
        _setComplete.SetItemIcon(iconReference);
        await _setComplete.AnimateIn();
    }

    public async Task AnimateSetCompleteFadeOut()
    {
        await Motion.FadeOut(_setComplete.Node).PlayAsync();
        _setComplete.Node.SetActive(false);
    }

    public Task AnimateDuplicatesBoxProgress(float current, float target)
    {
        // Jumps to the start value, then moves in proportion to t: from 0.2 to 0.6, t = 0.5 gives
        // 0.2 + 0.4 * 0.5 = 0.4. SetWithoutNotify is used so that the animation is not taken for
        // input on the slider.
        _duplicatesBoxProgress.SetWithoutNotify(current);
        return Motion
            .Animate(
                _duplicatesBoxProgress.Node,
                0.5f,
                t => _duplicatesBoxProgress.SetWithoutNotify(current + (target - current) * t)
            )
            .PlayAsync();
    }

    public Task AnimateDuplicatesBoxSlideUp(float current)
    {
        // Activating the meter also affects a later claim, since FadeOutBox then keeps the shade.
        // To have the album stay shaded after the claim, the meter must be up before the claim
        // starts.
        _duplicatesBoxToaster.SetActive(true);
        _duplicatesBoxProgress.SetWithoutNotify(current);
        var shown = new Vector2(_duplicatesBoxToaster.AnchoredPosition.X, ToasterShownY);
        return Motion.MoveTo(_duplicatesBoxToaster, shown, 0.5f).PlayAsync();
    }

    /// <summary>The album comes out of the shade as the meter goes.</summary>
    public async Task AnimateDuplicatesBoxSlideDown()
    {
        var hidden = new Vector2(_duplicatesBoxToaster.AnchoredPosition.X, ToasterHiddenY);
        var slide = Motion.MoveTo(_duplicatesBoxToaster, hidden, 0.5f);
        // Both motions last 0.5, so the shade is gone just as the meter leaves. If the shade is
        // already down, only the meter moves.
        await (_scrim.ActiveSelf ? Motion.Together(slide, Motion.FadeOut(_scrim, 0.5f)) : slide).PlayAsync();
        _duplicatesBoxToaster.SetActive(false);
    }

    public void HideDuplicatesBoxImmediately()
    {
        // The position is reset as well as the active flag, so that the next slide up starts from
        // below the screen and not from where an interrupted one stopped.
        _duplicatesBoxToaster.AnchoredPosition = new Vector2(0, ToasterHiddenY);
        _duplicatesBoxToaster.SetActive(false);
    }

    /// <summary>Clears what a sequence cut short left on screen.</summary>
    public void ResetControls()
    {
        // Empties the buffer too, which is what lets the next Spawn go ahead after an interrupted
        // sequence.
        DestroyItems();
        _itemAnimationsBuffer.Clear();
        _collect.SetActive(false);
        _giftBox.SetActive(false);
        _dupesBox.SetActive(false);
        _itemCollectedDialog.Node.SetActive(false);
        _setComplete.Node.SetActive(false);
        _scrim.SetActive(false);
        HideDuplicatesBoxImmediately();
    }

    /// <summary>For pictures of the sequence half way: a box open with its pieces in their slots.</summary>
    public void ShowOpened(IReadOnlyList<LxHomeCollectionsRewardAnimationItem.ItemViewModel> items)
    {
        // Subject to the same empty-buffer rule as the animated openings. The shade is left as it
        // was, and no motion or sound is played.
        Spawn(items, _giftBoxRewardSlots);
        foreach (var item in _itemsBuffer)
            item.Node.SetActive(true);
        _giftBox.SetActive(true);
        // Uses the same test as BurstOpen: both halves are needed for the open look, and with
        // either one missing the full picture stays.
        var split = _giftBoxTopImage.Sprite is not null && _giftBoxBottomImage.Sprite is not null;
        _giftBoxFullImage.Node.SetActive(!split);
        _giftBoxTopImage.Node.SetActive(split);
        _giftBoxBottomImage.Node.SetActive(split);
        _collect.SetActive(true);
    }

    private void Spawn(IReadOnlyList<LxHomeCollectionsRewardAnimationItem.ItemViewModel> items, Node[] slots)
    {
        // Adding to leftovers would mix two boxes in one claim, so this stops at once. An animated
        // claim or ResetControls must come between two openings.
        if (_itemsBuffer.Count > 0)
            throw new InvalidOperationException("Trying to start begin animation when another state isn't cleaned up.");
        // Slots without an item are switched off, so that the row holds only the filled ones. Two
        // items leave slots 0 and 1 on and 2 and 3 off; with six items all four slots are on, and
        // only the first four items get a piece.
        for (var i = 0; i < slots.Length; i++)
            slots[i].SetActive(i < items.Count);
        for (var i = 0; i < Math.Min(items.Count, slots.Length); i++)
        {
            slots[i].AddChild(Kit.View(new LxHomeCollectionsRewardAnimationItem(SlotSize), out var item));
            item.SetItemViewModel(items[i]);
            // Pieces are created ahead of the box animation but stay hidden until RevealItems, or
            // ShowOpened, turns them on.
            item.Node.SetActive(false);
            _itemsBuffer.Add(item);
        }
    }

    /// <summary>The box goes, and the shade with it unless the duplicates meter stands over the album: the meter
    /// lies across the album's items, which stay in the shade under it until it slides away.</summary>
    private Task FadeOutBox(Node box) =>
        (
            _duplicatesBoxToaster.ActiveSelf
                ? Motion.FadeOut(box)
                : Motion.Together(Motion.FadeOut(box), Motion.FadeOut(_scrim))
        ).PlayAsync();

    private void ResetBoxPictures()
    {
        _giftBoxFullImage.Node.SetActive(true);
        _giftBoxTopImage.Node.SetActive(false);
        _giftBoxBottomImage.Node.SetActive(false);
        // Undoes the turn that BurstOpen leaves on the lid, which would otherwise start the next
        // opening tilted.
        _giftBoxTopImage.Node.LocalRotation = 0;
    }

    /// <summary>With a themed box the lid flies off; a plain one puffs away.</summary>
    private async Task BurstOpen()
    {
        // Started without an await, so the confetti runs alongside the burst and does not hold up
        // the pieces.
        Motion.Confetti(_giftBoxPictures).Play();
        if (_giftBoxTopImage.Sprite is null || _giftBoxBottomImage.Sprite is null)
        {
            await Motion.Puff(_giftBoxPictures).PlayAsync();
            return;
        }
        // The full picture gives way to the two halves in one step, before any motion, so the lid
        // seems to come off the same box.
        _giftBoxFullImage.Node.SetActive(false);
        _giftBoxTopImage.Node.SetActive(true);
        _giftBoxBottomImage.Node.SetActive(true);
        await Motion
            .Together(Motion.Hop(_giftBoxTopImage.Node, 120), Motion.RotateTo(_giftBoxTopImage.Node, -18))
            .PlayAsync();
    }

    private async Task RevealItems()
    {
        // All the pieces are made active before the staggered pop-in is started on their nodes.
        foreach (var item in _itemsBuffer)
            item.Node.SetActive(true);
        await Motion.Stagger(_itemsBuffer.Select(item => item.Node), node => Motion.PopIn(node), 0.1f).PlayAsync();
        // The button comes only after the last piece has popped in, so a claim cannot begin while
        // pieces are still appearing.
        _collect.SetActive(true);
        await Motion.PopIn(_collect).PlayAsync();
    }

    private void DestroyItems()
    {
        foreach (var item in _itemsBuffer)
            item.Node.Destroy();
        // The destroyed pieces must also leave the list, or later loops would touch dead nodes and
        // Spawn would refuse the next box.
        _itemsBuffer.Clear();
    }
}
