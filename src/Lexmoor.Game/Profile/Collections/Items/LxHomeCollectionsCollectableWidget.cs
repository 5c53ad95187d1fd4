/*
 * Draws one cell of the collection grid. SetViewModel is the entry point: it takes a snapshot of
 * an item, works out whether it is locked, in progress or unlocked, and passes that on to the
 * smaller setters. The widget changes no progress itself; a tap on the use button only raises
 * UseButtonClicked, and the animations are started by the caller.
 */
namespace LexmoorSolitaire;

/// <summary>One item of a collection's grid: its picture, the pieces gathered and, once owned, a button to use it.</summary>
public sealed class LxHomeCollectionsCollectableWidget : VtPanel
{
    public const float IconSize = 156;

    private readonly Slider _progressSlider;
    private readonly Label _progressLabel;
    private readonly Node _progressContainer;
    private readonly Node _prestigeBorder;
    private readonly Node _lockedContainer;
    private readonly Node _inProgressContainer;
    private readonly Node _unlockedContainer;
    private readonly LxButton _useButton;
    private readonly LxCollectionItemWidget _iconImage;
    private readonly Group _rootCanvasGroup;

    public LxHomeCollectionsCollectableWidget()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Overlay(
                            Kit.View(new LxCollectionItemWidget(IconSize, IconSize), out _iconImage),
                            Kit.Icon(Skin.PrestigeBorder, IconSize * 1.2f).Hidden().As(out _prestigeBorder),
                            Kit.Overlay(Kit.Icon(Glyph.Lock, 64).Tinted(Color.White))
                                .With(new Image { Color = Theme.Scrim.WithAlpha(0.45f) })
                                .As(out _lockedContainer),
                            Kit.Space(0).As(out _inProgressContainer),
                            Kit.Space(0).At(Anchor.Center).As(out ItemDooberTarget)
                        )
                        .Sized(IconSize, IconSize),
                    Kit.Meter(out _progressSlider, Tone.Gold, 44).Sized(width: IconSize).As(out _progressContainer),
                    Kit.Button("Use", Tone.Green, out _useButton, ButtonSize.Small).As(out _unlockedContainer)
                )
                .Spaced(8)
                .With(new Group(), out _rootCanvasGroup)
        );
        // The meter hands out only its slider, so its label is searched for under the container
        // once the layout is built.
        _progressLabel = _progressContainer.GetInChildren<Label>()!;
        // Putting the item on sounds as the album shows it on the portrait; the tap itself stays quiet.
        _useButton.ClickSoundId = LxSoundId.None;
        _useButton.Clicked += () => UseButtonClicked?.Invoke(this);
    }

    /// <summary>
    /// Empty until the first SetViewModel.
    /// </summary>
    public string ItemId { get; private set; } = "";

    /// <summary>Where flying pieces land.</summary>
    public readonly Node ItemDooberTarget;

    /// <summary>
    /// Passes the widget itself, so one handler can serve a whole grid and read ItemId from the
    /// sender.
    /// </summary>
    public event Action<LxHomeCollectionsCollectableWidget>? UseButtonClicked;

    public override void RegisterAllInteractables() => RegisterInteractable(_useButton);

    public void SetViewModel(LxHomeCollectionsCollectableWidget.CollectibleItemViewModel viewModel)
    {
        ItemId = viewModel.ItemId;
        _prestigeBorder.SetActive(viewModel.IsPrestige);
        var (current, required) = (viewModel.ProgressCurrent, viewModel.ProgressRequired);
        _progressLabel.Text = $"{current}/{required}";
        // 3 of 10 gives 0.3, and 12 of 10 is held at 1. A requirement of zero or less shows a full
        // meter and avoids the division.
        _progressSlider.SetWithoutNotify(required <= 0 ? 1 : Math.Clamp((float)current / required, 0, 1));
        // With 5 required, 0 is locked, 3 is in progress and 5 or more is unlocked. The test for
        // zero keeps an item with 0 of 0 locked, though its meter is full.
        var unlocked = current != 0 && current >= required;
        SetStateContainer(locked: current == 0, inProgress: !unlocked && current > 0, unlocked);
        SetIsUsed(viewModel.IsUsed);
        SetIcon(viewModel.IconReference);
    }

    /// <summary>
    /// Expects one flag to be true, as SetViewModel passes them; the flags are not checked against
    /// each other.
    /// </summary>
    public void SetStateContainer(bool locked, bool inProgress, bool unlocked)
    {
        _lockedContainer.SetActive(locked);
        _inProgressContainer.SetActive(inProgress);
        // The meter stays in sight for a locked item too, which thus reads 0/5, and gives way to
        // the use button on unlocking.
        _progressContainer.SetActive(!unlocked);
        _unlockedContainer.SetActive(unlocked);
    }

    /// <summary>
    /// Can be called alone when the player's choice changes, without a new view model. It leaves
    /// the button's visibility to SetStateContainer.
    /// </summary>
    public void SetIsUsed(bool isUsed)
    {
        _useButton.Enabled = !isUsed;
        _useButton.Node.GetInChildren<Label>()?.Text = isUsed ? "In Use" : "Use";
    }

    public void SetIcon(ICollectionItemIconReference? iconReference) => _iconImage.SetIconReference(iconReference);

    public Task AnimateReceive() => Motion.Pulse(Node).PlayAsync();

    /// <summary>
    /// Turns the cell transparent but leaves its node active, for a caller that is about to play
    /// AnimatePrestigeIntro.
    /// </summary>
    public void PrepareForPrestigeIntro() => _rootCanvasGroup.Alpha = 0;

    public Task AnimatePrestigeIntro() => Motion.PopIn(Node).PlayAsync();

    /// <summary>What a collectable widget shows of one item.</summary>
    public readonly record struct CollectibleItemViewModel(
        string ItemId,
        ICollectionItemIconReference? IconReference,
        bool IsPrestige,
        int ProgressCurrent,
        int ProgressRequired,
        bool IsUsed
    );
}
