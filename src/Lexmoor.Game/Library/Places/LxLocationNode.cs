/*
 * Builds an open and a locked face once, and Initialize then fills the card for a location and
 * picks the face by whether the player has reached its first level. The picture waits for its
 * sprite and for the ramp chunks of the location's levels, the progress for those chunks alone.
 * What is not ready at once is left pending, and OnUpdate finishes it in a later frame. The places
 * screen reads Unlocked and IsLoaded to decide what a tap does. SetAsPostcard is a second use of
 * the card, which needs no Initialize.
 */
namespace LexmoorSolitaire;

/// <summary>The card of a location: its postcard, name, levels and the player's progress, or a locked card.</summary>
public sealed class LxLocationNode : VtPanel
{
    public const float Height = 680;
    private const float OffsetRootValue = 50;
    private const float Rotation = 3;

    // The colour of the picture's place while it loads or the location is locked: a dusk well, not a bare hole.
    private static readonly Color LoadingImageColor = Theme.Night;

    public readonly Node Available;
    public readonly Node Locked;
    public readonly IReadOnlyList<Image> Images;

    private readonly Node _shared;
    private readonly Node _name;
    private readonly Label _locationName;
    private readonly Label _levelsRange;
    private readonly Label _lockedLevels;
    private readonly Node _progressMeter;
    private readonly Label _progressAmount;
    private readonly Slider _progressSlider;
    private readonly Node _checkMark;
    private readonly LxButton _button;
    private readonly Node _planeAnimationRoot;
    private readonly Node _offsetRoot;
    private readonly Node _postcardRoot;
    private readonly Node _locationLoadingSpinner;
    /// <summary>
    /// The number of the location's first level, counted from 1. It is -1 until Initialize, and
    /// then no ramp chunk is waited for or downloaded.
    /// </summary>
    private int _startingLevel = -1;
    private LxApp? _app;
    private ILxRamp? _ramp;
    /// <summary>
    /// Set when the progress was asked for before its chunks were in; OnUpdate then tries again.
    /// </summary>
    private bool _pendingProgressUpdate;
    /// <summary>
    /// Held only while the picture is awaited, which is what IsLoaded reports. A locked card clears
    /// it and so counts as loaded.
    /// </summary>
    private IResourceHandle<Sprite>? _pendingSpriteHandle;
    /// <summary>
    /// Starts out completed, so that a card with no chunks to wait for is not held back in
    /// OnUpdate.
    /// </summary>
    private Task _rampChunkTask = Task.CompletedTask;
    private LxLocationConfig? _config;

    public LxLocationNode()
    {
        var picture = Kit.Picture(null, 760, 380);
        Images = [picture.Get<Image>()!];
        Kit.Layout(
            this,
            Kit.Box(
                900,
                Height,
                Kit.Pressable(
                        Kit.Box(
                            800,
                            600,
                            Kit.Overlay().On(Skin.Card),
                            picture.Docked(Anchor.Top, 0, -22).As(out _postcardRoot),
                            Kit.Spinner(120).Hidden().As(out _locationLoadingSpinner).At(Anchor.Top, 0, -212),
                            Kit.Overlay(
                                    Kit.Ribbon("", Tone.Plum, 620, 120)
                                        .As(out _locationName)
                                        .As(out _name)
                                        .At(Anchor.Top, 0, -440),
                                    Kit.Pill("").As(out _levelsRange).At(Anchor.TopRight, -100, -60),
                                    Kit.Meter(out _progressSlider, Tone.Gold, 56)
                                        .As(out _progressAmount)
                                        .Sized(480)
                                        .As(out _progressMeter)
                                        .At(Anchor.Bottom, 0, 56),
                                    Kit.Icon(Art.Check, 110).Hidden().As(out _checkMark).At(Anchor.BottomRight, -80, 70)
                                )
                                .As(out Available),
                            // A locked place has no picture yet: its lock sits in the picture's dark well, so that a
                            // card peeking in at the list's foot shows it, and what opens it where an open card
                            // writes its name and progress.
                            Kit.Overlay(
                                    Kit.Icon(Art.Lock, 160).At(Anchor.Top, 0, -212),
                                    Kit.Text("Locked", TextStyle.Heading).At(Anchor.Top, 0, -440),
                                    Kit.Text(out _lockedLevels, TextStyle.Caption).At(Anchor.Bottom, 0, 64)
                                )
                                .Hidden()
                                .As(out Locked)
                        ),
                        out _button
                    )
                    .As(out _offsetRoot),
                Kit.Icon(Art.MapPin, 80).As(out _planeAnimationRoot).Docked(Anchor.Bottom, 0, -6),
                Kit.Overlay().As(out _shared)
            )
        );
        // The places screen plays what a tap does: the location, or the locked one's tooltip.
        _button.ClickSoundId = LxSoundId.None;
        // Hands over the card itself, so that the listener can read its index and whether it is
        // unlocked and loaded at the time of the tap.
        _button.Clicked += () => ButtonClicked?.Invoke(this);
    }

    public event Action<LxLocationNode>? ButtonClicked;

    public int LocationIndex { get; private set; }
    public bool Unlocked { get; private set; }
    public bool IsLoaded => _pendingSpriteHandle is null;
    public string LocationName => _locationName.Text;
    public LxButton Button => _button;

    public override void RegisterAllInteractables() => RegisterInteractable(_button);

    public void Initialize(
        int locationIndex,
        LxLocationConfig config,
        IResourceHandle<Sprite> spriteHandle,
        int startingLevel,
        bool isLastNode,
        bool isRight,
        LxApp app
    )
    {
        _app = app;
        _ramp = app.RampManager.GetMainPathRamp();
        LocationIndex = locationIndex;
        _locationName.Text = config.NameText;
        _startingLevel = startingLevel;
        _config = config;
        // The last level is included, hence the minus one: 20 levels from 21 on read "21-40".
        var endingLevel = startingLevel + config.NumLevels - 1;
        _levelsRange.Text = string.Format("{0:0}-{1:0}", startingLevel, endingLevel);
        _button.Interactable = true;

        // The unlocked index counts from 0 and the starting level from 1. A location that starts
        // at level 21 opens once the index is 20, as 20 + 1 >= 21; at 19 it is still locked.
        Unlocked = app.PlayerData.MainPath.UnlockedLevelIndex + 1 >= startingLevel;
        if (Unlocked)
            LoadAndSetLocationImage(spriteHandle, requireDifficulty: true);
        else
        {
            // A locked card does not load its sprite. Dropping a handle left from an earlier
            // Initialize keeps OnUpdate from putting that picture on it.
            SetLocationImage(null);
            _pendingSpriteHandle = null;
            _locationLoadingSpinner.SetActive(false);
            _lockedLevels.Text = $"Levels {_levelsRange.Text}";
        }
        Available.SetActive(Unlocked);
        _name.SetActive(Unlocked);
        _progressMeter.SetActive(Unlocked);
        Locked.SetActive(!Unlocked);
        // Comes after the switches above, because it decides anew about the progress meter: a
        // finished location hides the meter that was just turned on and shows the check mark.
        if (Unlocked)
            UpdateLocationProgress();

        _planeAnimationRoot.SetActive(!isLastNode);
        // Cards on the right lean and shift one way, those on the left the other: -3 degrees and
        // 50 to the right against 3 degrees and 50 to the left.
        _postcardRoot.LocalRotation = isRight ? -Rotation : Rotation;
        _offsetRoot.Flourish = Flourish.None;
        _offsetRoot.AnchoredPosition = new Vector2(isRight ? OffsetRootValue : -OffsetRootValue, 0);
    }

    /// <summary>Shows only the location's picture, as the postcard behind a memento.</summary>
    public void SetAsPostcard(IResourceHandle<Sprite> spriteHandle)
    {
        Available.SetActive(true);
        Locked.SetActive(false);
        _postcardRoot.SetActive(true);
        _shared.SetActive(false);
        _planeAnimationRoot.SetActive(false);
        // Without the need for difficulty the chunks count as ready, so the picture waits for its
        // sprite alone.
        LoadAndSetLocationImage(spriteHandle, requireDifficulty: false);
    }

    protected override void OnUpdate()
    {
        // The sprite must be ready and the chunk task must have ended well. After a chunk load
        // that failed, the spinner stays and IsLoaded remains false.
        if (
            _pendingSpriteHandle is { State: ResourceState.Ready, Asset: { } sprite }
            && _rampChunkTask.IsCompletedSuccessfully
        )
        {
            SetLocationImage(sprite);
            _pendingSpriteHandle = null;
            _locationLoadingSpinner.SetActive(false);
            // With the picture in place, the chunk of the first level is asked for at the lowest
            // priority. A card that never had a starting level skips this.
            if (_startingLevel > 0)
                _app?.ContentService.EnqueueLevelChunkDownloadIfNeeded(_startingLevel - 1, DownloadPriority.Lowest);
        }
        if (_pendingProgressUpdate && _rampChunkTask.IsCompletedSuccessfully)
            UpdateLocationProgress();
    }

    private void LoadAndSetLocationImage(IResourceHandle<Sprite> spriteHandle, bool requireDifficulty)
    {
        // The chunks count as ready in three cases: the card has no location, the caller does not
        // need them, or they are all loaded.
        var chunkReady = _startingLevel < 0 || !requireDifficulty || AreRampChunksLoaded();
        // The ramp cannot be null when it is used here, since AreRampChunksLoaded answers true
        // without one.
        _rampChunkTask = chunkReady ? Task.CompletedTask : LoadRampChunksAsync(_ramp!);
        spriteHandle.LoadAssetAsync().Forget();
        if (!chunkReady)
            _app?.ContentService.EnqueueLevelChunkDownloadIfNeeded(_startingLevel - 1, DownloadPriority.Low);
        // A sprite that is already loaded shows at once, with no frame of spinner. Otherwise the
        // handle is kept, and OnUpdate asks for its state each time it runs.
        if (spriteHandle is { State: ResourceState.Ready, Asset: { } sprite } && chunkReady)
        {
            SetLocationImage(sprite);
            _pendingSpriteHandle = null;
            _locationLoadingSpinner.SetActive(false);
        }
        else
        {
            SetLocationImage(null);
            _pendingSpriteHandle = spriteHandle;
            _locationLoadingSpinner.SetActive(true);
        }
    }

    // The progress counts every level of the location, and so needs every chunk of the ramp that they lie in.
    private IEnumerable<int> LevelIndexes(ILxRamp ramp) =>
        Enumerable
            .Range(_startingLevel - 1, Math.Max(_config?.NumLevels ?? 1, 1))
            .Where(level => level < ramp.NumLevels);

    /// <summary>
    /// A start at 21 with 20 levels checks indexes 20 to 39; if the ramp has only 30 levels, it
    /// checks 20 to 29. A location wholly beyond the ramp leaves nothing to check and so counts as
    /// loaded.
    /// </summary>
    private bool AreRampChunksLoaded() => _ramp is null || LevelIndexes(_ramp).All(_ramp.IsRampChunkLoaded);

    private async Task LoadRampChunksAsync(ILxRamp ramp)
    {
        foreach (var level in LevelIndexes(ramp).ToList())
        {
            // Asked again before each level, because a chunk loaded for one level may hold the
            // next ones too, which then need no load.
            if (!ramp.IsRampChunkLoaded(level))
                await ramp.LoadRampChunkForLevelAsync(level);
        }
    }

    private void SetLocationImage(Sprite? sprite)
    {
        // Without a picture the image fills its place with the loading colour, rounded like the card.
        foreach (var image in Images)
        {
            image.Sprite = sprite;
            image.Color = sprite is null ? LoadingImageColor : Color.White;
            image.Fit = sprite is null ? ImageFit.Stretch : ImageFit.Contain;
            image.CornerRadius = sprite is null ? Theme.Gap : 0;
        }
    }

    /// <summary>
    /// Called by Initialize and, while the update is pending, by OnUpdate. It never waits itself:
    /// if something is missing it sets the flag and leaves the meter as it stands.
    /// </summary>
    private void UpdateLocationProgress()
    {
        if (_ramp is null || _config is null || !AreRampChunksLoaded())
        {
            _pendingProgressUpdate = true;
            return;
        }
        _pendingProgressUpdate = false;
        var progress = _app!.PlayerData.MainPath.ProgressForLocation(_config, _startingLevel);
        // Either the check mark or the meter shows, never both: the mark from a progress of 1 on,
        // the meter below it.
        _checkMark.SetActive(progress >= 1);
        _progressMeter.SetActive(progress < 1);
        _progressSlider.SetWithoutNotify(progress);
        // Rounds down, so that an unfinished location never reads as full: 0.996 gives 99%, not
        // 100%.
        _progressAmount.Text = string.Format("{0}%", (int)Math.Floor(progress * 100));
    }
}
