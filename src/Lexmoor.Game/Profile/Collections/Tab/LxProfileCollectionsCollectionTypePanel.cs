/*
 * Draws the summary card for one kind of collection and reports its button clicks, without
 * changing any player data itself. The constructor builds the whole layout once, with parts for
 * both states, event running and no event, and SetViewModel then fills the labels and switches
 * parts on or off. The two countdowns arrive separately through SetActiveEventTimeRemaining and
 * SetTimeToNextEvent, so they can be updated without a new view model. Clicks leave as events that
 * carry the collection type or the reward slot, and the owner decides what happens.
 */
namespace LexmoorSolitaire;

/// <summary>
/// One kind of collection on the profile's collections page: how many sets the player has met, the gift boxes in them,
/// the event that feeds them or the time to the next, and the latest items received.
/// </summary>
public sealed class LxProfileCollectionsCollectionTypePanel : VtPanel
{
    /// <summary>
    /// The number of slots built up front; rewards beyond it are not shown.
    /// </summary>
    private const int RecentRewardSlots = 4;

    private readonly CollectionType _collectionType;
    private readonly LxButton _viewAllButton;
    private readonly Label _titleLabel;
    private readonly Node _pipRoot;
    private readonly Label _pipLabel;
    private readonly Node _activeEventRoot;
    /// <summary>
    /// Held as an array so that SetViewModel writes the event name to every label in it.
    /// </summary>
    private readonly Label[] _activeEventNameLabels;
    private readonly LxHomeCollectionsSetCompleteIconWidget _activeEventIcon;
    private readonly LxLiveEventTimerWidget _activeEventTimer;
    private readonly LxLiveEventTimerWidget _nextEventTimer;
    private readonly Slider _activeEventProgressSlider;
    private readonly Label _activeEventProgressLabel;
    private readonly LxButton _activeEventViewButton;
    private readonly Node _activeEventInProgressContainer;
    private readonly Node _activeEventCompletedContainer;
    private readonly LxButton _activeEventUseSetCompleteItem;
    /// <summary>
    /// Null on the portraits panel, which has no equipped picture; SetViewModel relies on this and
    /// skips the update.
    /// </summary>
    private readonly LxCollectionItemWidget? _equippedCollectionItemImage;
    private readonly Node _noActiveEventRoot;
    private readonly Node _nextEventStrip;
    private readonly LxProfileCollectionsCollectionTypeRecentReward[] _recentRewardPanels;
    private readonly Node _recentRewardsTitle;

    public LxProfileCollectionsCollectionTypePanel(CollectionType collectionType)
    {
        // Fixed for the panel's lifetime. The click events pass on this value, while the title is
        // chosen from the type in the view model, so both should name the same kind.
        _collectionType = collectionType;
        var isCardBacks = collectionType == CollectionType.CardBacks;
        _recentRewardPanels =
        [
            .. Enumerable.Range(0, RecentRewardSlots).Select(_ => new LxProfileCollectionsCollectionTypeRecentReward()),
        ];
        // A hidden node of no size stands in on the portraits panel, so that the layout below can
        // list the equipped row in both cases.
        var equipped = Kit.Space(0).Hidden();
        if (isCardBacks)
        {
            equipped = Kit.Row(
                Kit.Text("Equipped", TextStyle.Caption.Left),
                Kit.View(new LxCollectionItemWidget(96, 136), out var equippedImage)
            );
            _equippedCollectionItemImage = equippedImage;
        }
        Kit.Layout(
            this,
            Kit.Card(
                    Kit.Row(
                        Kit.Text(out _titleLabel, TextStyle.Heading.Left with { Wrap = false }),
                        Kit.Badge("0").As(out _pipRoot),
                        Kit.Spacer(),
                        Kit.Button("View All", Tone.Blue, out _viewAllButton, ButtonSize.Small)
                    ),
                    Kit.Inset(
                            Kit.Row(
                                Kit.View(new LxHomeCollectionsSetCompleteIconWidget(150), out _activeEventIcon),
                                Kit.Column(
                                        Kit.Text("", TextStyle.Strong.Left).As(out Label name),
                                        Kit.View(
                                            new LxLiveEventTimerWidget(TextStyle.Caption.Left),
                                            out _activeEventTimer
                                        ),
                                        Kit.Row(
                                            Kit.Meter(out _activeEventProgressSlider, Tone.Gold, 40).Growing(),
                                            Kit.Text(out _activeEventProgressLabel, TextStyle.Strong)
                                        ),
                                        Kit.Overlay(
                                                Kit.Button(
                                                        "View Event",
                                                        Tone.Green,
                                                        out _activeEventViewButton,
                                                        ButtonSize.Small
                                                    )
                                                    .As(out _activeEventInProgressContainer),
                                                Kit.Row(
                                                        Kit.Tag("Complete!", Tone.Green),
                                                        Kit.Button(
                                                            "Use",
                                                            Tone.Green,
                                                            out _activeEventUseSetCompleteItem,
                                                            ButtonSize.Small
                                                        )
                                                    )
                                                    .Hidden()
                                                    .As(out _activeEventCompletedContainer)
                                            )
                                            .Sized(height: 100)
                                    )
                                    .Spaced(6)
                                    .Growing()
                            )
                        )
                        .Padded(16)
                        .As(out _activeEventRoot),
                    Kit.Column(
                            Kit.Inset(
                                    Kit.Row(
                                        Kit.Icon(Art.Calendar, 80),
                                        Kit.View(new LxLiveEventTimerWidget(TextStyle.Body.Left), out _nextEventTimer)
                                            .Growing()
                                    )
                                )
                                .Padded(16)
                                .Hidden()
                                .As(out _nextEventStrip)
                        )
                        .Hidden()
                        .As(out _noActiveEventRoot),
                    equipped,
                    Kit.Text("Recent Rewards", TextStyle.Caption.Left).As(out _recentRewardsTitle),
                    Kit.Row(_recentRewardPanels.Select(slot => slot.Node)).Spaced(Theme.SmallGap)
                )
                .Padded(28)
        );
        // The label is declared inside the layout expression, so it can be stored just after the
        // layout has been built.
        _activeEventNameLabels = [name];
        // The badge hands out its node alone, so its label is looked up among the children.
        _pipLabel = _pipRoot.GetInChildren<Label>()!;
        // The time left takes the place of {0}, on a line of its own.
        _nextEventTimer.TimerFormatText = "Next Event \n{0}";
        _nextEventTimer.TimerEndedText = "A new event is on the way. Check back soon for details.";
        // The tab clicks as it opens the list.
        _viewAllButton.ClickSoundId = LxSoundId.None;
        _viewAllButton.Clicked += () => ViewAllButtonClicked?.Invoke(_collectionType);
        _activeEventViewButton.Clicked += () => ViewActiveEventClicked?.Invoke(_collectionType);
        _activeEventUseSetCompleteItem.Clicked += () => UseSetCompleteItemClicked?.Invoke(_collectionType);
        // The slot itself is passed on, so a handler can read CollectionId and ItemId from it.
        foreach (var slot in _recentRewardPanels)
            slot.UseClicked += clicked => UseRecentRewardClicked?.Invoke(clicked);
        // Each kind gets its own node names, so that the two panels and their buttons can be told
        // apart by name.
        Node.Named(isCardBacks ? "CardBacksPanel" : "PortraitSetsPanel");
        _viewAllButton.Node.Named(isCardBacks ? "ViewAllCardBacks" : "ViewAllPortraitSets");
    }

    public event Action<CollectionType>? ViewAllButtonClicked;
    public event Action<CollectionType>? ViewActiveEventClicked;
    public event Action<CollectionType>? UseSetCompleteItemClicked;
    public event Action<LxProfileCollectionsCollectionTypeRecentReward>? UseRecentRewardClicked;

    public CollectionType CollectionType => _collectionType;
    /// <summary>
    /// Holds the default value until the first SetViewModel; its strings and its RecentRewards list
    /// are null until then.
    /// </summary>
    public ViewModel LastViewModel { get; private set; }
    public string Title => _titleLabel.Text;
    public string ProgressText => _activeEventProgressLabel.Text;
    public bool IsActiveEventShown => _activeEventRoot.ActiveSelf;
    public bool IsPipShown => _pipRoot.ActiveSelf;
    public bool IsViewAllEnabled => _viewAllButton.Interactable;
    public string NextEventText => _nextEventTimer.Text;
    /// <summary>
    /// Looks at the parents too: while an event is running the strip sits in a hidden root, and
    /// this is false even if the strip itself is switched on.
    /// </summary>
    public bool IsNextEventStripShown => _nextEventStrip.ActiveInHierarchy;
    public IReadOnlyList<LxProfileCollectionsCollectionTypeRecentReward> RecentRewardPanels => _recentRewardPanels;

    /// <summary>
    /// Registers the event buttons and all reward slots even while they are hidden, because a later
    /// view model can show them without registering again.
    /// </summary>
    public override void RegisterAllInteractables()
    {
        RegisterInteractable(_viewAllButton, _activeEventUseSetCompleteItem, _activeEventViewButton);
        RegisterInteractable(_recentRewardPanels);
    }

    public void SetActiveEventTimeRemaining(TimeSpan time) => _activeEventTimer.SetTimeRemaining(time);

    /// <summary>
    /// The time goes in first, as the strip's visibility is decided from the text that the timer
    /// then holds.
    /// </summary>
    public void SetTimeToNextEvent(TimeSpan time)
    {
        _nextEventTimer.SetTimeRemaining(time);
        ShowNextEventStripIfItSaysSomething();
    }

    /// <summary>With no event to come the strip has nothing to say, and its frame stands out of the way rather than
    /// empty.</summary>
    private void ShowNextEventStripIfItSaysSomething()
    {
        var says = _nextEventTimer.Text.Length > 0;
        // SetActive is called just on a change, so a countdown that updates often does not touch
        // the node each time.
        if (_nextEventStrip.ActiveSelf != says)
            _nextEventStrip.SetActive(says);
    }

    /// <summary>
    /// Can be called again at any time with a new state. Each part that depends on the model is
    /// either rewritten or hidden, so nothing from the last model stays in view. The countdown
    /// texts are left as they were.
    /// </summary>
    public void SetViewModel(ViewModel viewModel)
    {
        LastViewModel = viewModel;
        // The number in brackets counts the sets the player has met, not the ones completed.
        _titleLabel.Text =
            viewModel.CollectionType == CollectionType.CardBacks
                ? $"Card Backs ({viewModel.CollectionsEncountered})"
                : $"Portrait Sets ({viewModel.CollectionsEncountered})";
        // With nothing to list the button looks disabled, not merely deaf.
        _viewAllButton.Interactable = viewModel.IsViewAllButtonEnabled;
        // The badge is hidden at zero, so its number is seen from 1 upwards.
        _pipRoot.SetActive(viewModel.GiftBoxesAvailableCount > 0);
        _pipLabel.Text = $"{viewModel.GiftBoxesAvailableCount}";
        _activeEventRoot.SetActive(viewModel.HasActiveEvent);
        // The two roots are opposites, so just one of them is on at a time.
        _noActiveEventRoot.SetActive(!viewModel.HasActiveEvent);
        // Checked here as well, since the timer may have no text yet when the first view model
        // arrives before any SetTimeToNextEvent call.
        ShowNextEventStripIfItSaysSomething();
        // Without an event these controls keep their old values, which do not show because their
        // root is hidden.
        if (viewModel.HasActiveEvent)
        {
            foreach (var label in _activeEventNameLabels)
                label.Text = viewModel.ActiveEventName;
            _activeEventIcon.SetData(viewModel.ActiveEventSetCompleteIconReference, viewModel.ActiveEventCompleted);
            // Progress outside 0 to 1 is cut to that range, so the meter and the text stay within
            // 0% and 100%.
            var progress = Math.Clamp(viewModel.ActiveEventProgress, 0, 1);
            // Set without raising the slider's change event, as this is a display update and not
            // input from the player.
            _activeEventProgressSlider.SetWithoutNotify(progress);
            // Halves go to the even neighbour: 0.125 gives 12.5 and shows as 12%. Rounding can
            // also reach 100% early, so 0.996 reads 100% while the event is still in progress;
            // completion comes from ActiveEventCompleted alone.
            _activeEventProgressLabel.Text = $"{Math.Round(progress * 100, MidpointRounding.ToEven)}%";
            // The two containers share one overlay, so showing both would draw the View Event
            // button over the completed row.
            _activeEventInProgressContainer.SetActive(!viewModel.ActiveEventCompleted);
            _activeEventCompletedContainer.SetActive(viewModel.ActiveEventCompleted);
        }
        // With 6 rewards the first 4 are shown; with 2 the last two slots are hidden. The list is
        // expected in display order, as it is not sorted here.
        var shown = Math.Min(viewModel.RecentRewards.Count, _recentRewardPanels.Length);
        // The heading goes away with the last reward, so it never stands above an empty row.
        _recentRewardsTitle.SetActive(shown > 0);
        for (var i = 0; i < _recentRewardPanels.Length; i++)
        {
            _recentRewardPanels[i].Node.SetActive(i < shown);
            // The test also guards the index, since the list may be shorter than the row of slots.
            // A hidden slot keeps its previous model.
            if (i < shown)
                _recentRewardPanels[i].SetViewModel(viewModel.RecentRewards[i]);
        }
        // Outside the event branch, because the equipped card back is shown whether or not an
        // event is running.
        _equippedCollectionItemImage?.SetIconReference(viewModel.EquippedIconReference);
    }

    /// <summary>What the panel of one kind of collection shows.</summary>
    public readonly record struct ViewModel(
        CollectionType CollectionType,
        int CollectionsEncountered,
        bool IsViewAllButtonEnabled,
        int GiftBoxesAvailableCount,
        bool HasActiveEvent,
        string ActiveEventName,
        float ActiveEventProgress,
        ICollectionItemIconReference? ActiveEventSetCompleteIconReference,
        ICollectionItemIconReference? EquippedIconReference,
        bool ActiveEventCompleted,
        IReadOnlyList<LxProfileCollectionsCollectionTypeRecentReward.ViewModel> RecentRewards
    );
}
