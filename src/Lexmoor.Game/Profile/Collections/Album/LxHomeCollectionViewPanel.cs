/*
 * Builds the album's sections and fills them from view models. The regular and the prestige items
 * share one routine, SetCollectionItemsInternal, which keeps a growing pool of widgets for each
 * grid, gives each new widget a pseudo-random place and hides those left over. Clicks are passed
 * on as events for the dialog's owner to act on. The prestige intro takes two calls in order:
 * PrepareForPrestigeIntro makes the section present but invisible, then AnimatePrestigeIntro
 * reveals it.
 */
namespace LexmoorSolitaire;

/// <summary>
/// The album of one collection: its items, the prestige items once the set is whole, the set-complete prize and the
/// duplicates meter. The dialogs hand it view models; it never reads a collection model itself.
/// </summary>
public sealed class LxHomeCollectionViewPanel : VtPanel
{
    private const int Columns = 4;
    private static readonly Vector2 Cell = new(LxHomeCollectionsCollectableWidget.IconSize + 40, 300);

    private readonly Node _regularCollectionItemsContainer;
    private readonly Node _prestigeCollectionItemsContainer;
    private readonly Node _prestigeCollectionItemsRoot;
    private readonly Group _prestigeCollectionItemsRootCanvasGroup;
    private readonly Node _setCompleteRoot;
    private readonly Node _setCompleteRibbon;
    private readonly Node _setCompleteLabel;
    private readonly LxHomeCollectionsSetCompleteIconWidget _setCompleteIcon;
    private readonly LxButton _setCompleteUseButton;
    private readonly Slider _dupesMeterSlider;
    private readonly Label _dupesMeterCountLabel;
    private readonly Node _dupesMeterRoot;
    private readonly LxButton _dupesHelpButton;
    private readonly List<LxHomeCollectionsCollectableWidget> _regularCollectionItems = [];
    private readonly List<LxHomeCollectionsCollectableWidget> _prestigeCollectionItems = [];
    /// <summary>
    /// The fixed seed makes the sequence of places repeat. Each grid has its own generator, so the
    /// number of regular items has no effect on where prestige items land.
    /// </summary>
    private Random _regularCollectionItemsDistributionRandomState = new(1);
    private Random _prestigeCollectionItemsDistributionRandomState = new(1);

    public LxHomeCollectionViewPanel()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Card(
                            Kit.Row(
                                Kit.View(new LxHomeCollectionsSetCompleteIconWidget(), out _setCompleteIcon),
                                Kit.Column(
                                        // A heading, as "Set complete!" is later: a small tag left the card bare.
                                        Kit.Text("Complete the set to win", TextStyle.Heading)
                                            .As(out _setCompleteRibbon),
                                        Kit.Text("Set complete!", TextStyle.Heading).As(out _setCompleteLabel),
                                        Kit.Button("Use", Tone.Green, out _setCompleteUseButton, ButtonSize.Small)
                                    )
                                    .Growing()
                            )
                        )
                        .Padded(20)
                        .As(out _setCompleteRoot),
                    Kit.Row(
                            Kit.Icon(Art.GiftPlum, 88),
                            Kit.Column(
                                    Kit.Text("Duplicates", TextStyle.LightCaption.Left),
                                    Kit.Meter(out _dupesMeterSlider, Tone.Blue, 48).Growing()
                                )
                                .Spaced(4)
                                .Growing(),
                            Kit.RoundButton(Glyph.Help, Tone.Blue, out _dupesHelpButton, 88).Named("DuplicatesHelp")
                        )
                        .Padded(new Insets(0, Theme.SmallGap, 0, 0))
                        .As(out _dupesMeterRoot),
                    Kit.Grid(Columns, Cell).As(out _regularCollectionItemsContainer),
                    Kit.Column(
                            Kit.Text("Prestige", TextStyle.LightHeading),
                            Kit.Grid(Columns, Cell).As(out _prestigeCollectionItemsContainer)
                        )
                        .With(new Group(), out _prestigeCollectionItemsRootCanvasGroup)
                        .Hidden()
                        .As(out _prestigeCollectionItemsRoot)
                )
                .Spaced(Theme.Gap)
        );
        // The count is written on the label that the meter itself contains.
        _dupesMeterCountLabel = _dupesMeterSlider.Node.GetInChildren<Label>()!;
        _setCompleteUseButton.ClickSoundId = LxSoundId.None;
        // The event is read at the moment of the click, so handlers added after construction are
        // called, and a click with no handler does nothing.
        _setCompleteUseButton.Clicked += () => UseSetCompleteClicked?.Invoke();
        _dupesHelpButton.Clicked += () => DuplicatesHelpClicked?.Invoke();
    }

    /// <summary>The sections that the album scrolls to while a box opens.</summary>
    public Node RegularItemsSection => _regularCollectionItemsContainer;
    /// <summary>
    /// The whole section with its heading, not just the grid. While it is hidden,
    /// AlbumScrolling.GlideTo returns at once without scrolling.
    /// </summary>
    public Node PrestigeItemsSection => _prestigeCollectionItemsRoot;
    public Node SetCompleteSection => _setCompleteRoot;

    public event Action? UseSetCompleteClicked;
    public event Action<string>? UseCollectionItemClicked;
    public event Action? DuplicatesHelpClicked;

    /// <summary>The item widgets register themselves as they are made, so that locking the album locks them too.</summary>
    public override void RegisterAllInteractables() => RegisterInteractable(_setCompleteUseButton, _dupesHelpButton);

    /// <summary>Restarts the placement, so that a grid of the same size is laid out the same way each time.</summary>
    public void Init()
    {
        // Widgets already made keep their places; only those made after this call draw from the
        // restarted sequence.
        _regularCollectionItemsDistributionRandomState = new Random(1);
        _prestigeCollectionItemsDistributionRandomState = new Random(1);
    }

    public void SetRegularCollectionItems(
        IReadOnlyList<LxHomeCollectionsCollectableWidget.CollectibleItemViewModel> viewModels
    ) =>
        SetCollectionItemsInternal(
            viewModels,
            _regularCollectionItems,
            _regularCollectionItemsContainer,
            _regularCollectionItemsDistributionRandomState
        );

    public void SetPrestigeCollectionItems(
        IReadOnlyList<LxHomeCollectionsCollectableWidget.CollectibleItemViewModel> viewModels
    ) =>
        SetCollectionItemsInternal(
            viewModels,
            _prestigeCollectionItems,
            _prestigeCollectionItemsContainer,
            _prestigeCollectionItemsDistributionRandomState
        );

    /// <summary>
    /// Progress beyond the goal is capped in both bar and text: 7 of 5 gives a full bar and "5/5".
    /// A required count of 0 is divided as 1, so 0 of 0 gives an empty bar and "0/0".
    /// </summary>
    public void SetDuplicatesBoxProgress(int current, int required)
    {
        _dupesMeterSlider.SetWithoutNotify(Math.Clamp((float)current / Math.Max(1, required), 0, 1));
        _dupesMeterCountLabel.Text = $"{Math.Min(current, required)}/{required}";
    }

    public void ShowDuplicatesBox(bool show) => _dupesMeterRoot.SetActive(show);

    /// <summary>
    /// The opacity is set along with the visibility because PrepareForPrestigeIntro leaves it at 0;
    /// a section shown again without this would stay invisible.
    /// </summary>
    public void ShowPrestigeCollectionItems(bool show)
    {
        _prestigeCollectionItemsRoot.SetActive(show);
        _prestigeCollectionItemsRootCanvasGroup.Alpha = show ? 1 : 0;
    }

    public void ShowSetCompleteItem(bool show) => _setCompleteRoot.SetActive(show);

    /// <summary>
    /// The heading that invites and the one that congratulates take turns, and the Use button works
    /// only once the set is complete.
    /// </summary>
    public void SetSetCompleteItemProgress(ICollectionItemIconReference? iconReference, bool isUnlocked)
    {
        _setCompleteRibbon.SetActive(!isUnlocked);
        _setCompleteLabel.SetActive(isUnlocked);
        _setCompleteUseButton.Enabled = isUnlocked;
        _setCompleteIcon.SetData(iconReference, isUnlocked);
    }

    /// <summary>
    /// Searches the regular items before the prestige ones and returns the first match, or null
    /// when there is none. Widgets hidden as spares are searched too.
    /// </summary>
    public LxHomeCollectionsCollectableWidget? GetCollectionItemWidget(string itemId) =>
        _regularCollectionItems.Concat(_prestigeCollectionItems).FirstOrDefault(widget => widget.ItemId == itemId);

    public async Task PrepareForPrestigeIntro()
    {
        // Active but fully transparent, the section takes its room in the album, so the dialog can
        // scroll to it before anything is seen.
        _prestigeCollectionItemsRoot.SetActive(true);
        _prestigeCollectionItemsRootCanvasGroup.Alpha = 0;
        _dupesMeterRoot.SetActive(false);
        foreach (var widget in _prestigeCollectionItems)
            widget.PrepareForPrestigeIntro();
        // Gives the changed sections a frame before the caller goes on to scroll.
        await VtWait.NextFrame();
    }

    /// <summary>The section fades in, then its items pop in one by one in the order they stand.</summary>
    public async Task AnimatePrestigeIntro()
    {
        await Motion.FadeIn(_prestigeCollectionItemsRoot).PlayAsync();
        // Leaves the group just as ShowPrestigeCollectionItems(true) would, whatever value the
        // fade ended on.
        _prestigeCollectionItemsRootCanvasGroup.Alpha = 1;
        // The list holds widgets in the order they were made, which differs from their places in
        // the grid, hence the sort. Copying it settles the order before the first animation is
        // awaited.
        foreach (var widget in _prestigeCollectionItems.OrderBy(widget => widget.Node.SiblingIndex).ToList())
            await widget.AnimatePrestigeIntro();
    }

    /// <summary>The i-th view model always goes to the i-th widget, whose place was drawn when it was made.</summary>
    private void SetCollectionItemsInternal(
        IReadOnlyList<LxHomeCollectionsCollectableWidget.CollectibleItemViewModel> viewModels,
        List<LxHomeCollectionsCollectableWidget> widgets,
        Node container,
        Random placement
    )
    {
        // Widgets are added but not removed. Going from 9 items to 6 fills six and hides three;
        // going back to 9 makes no new ones, so the places stay as they were.
        while (widgets.Count < viewModels.Count)
        {
            container.AddChild(Kit.View(out LxHomeCollectionsCollectableWidget widget));
            // Connected once, when the widget is made, so refilling it with another view model
            // does not make one click count twice. The id is read from the widget at the click and
            // is thus the current one.
            widget.UseButtonClicked += clicked => UseCollectionItemClicked?.Invoke(clicked.ItemId);
            RegisterInteractable(widget);
            widgets.Add(widget);
            // The new widget is already among the children, so the count includes it: the first
            // can only draw 0, the fourth draws 0 to 3 and may land before older ones.
            widget.Node.SiblingIndex = placement.Next(container.Children.Count);
        }
        for (var i = 0; i < viewModels.Count; i++)
        {
            // An earlier, shorter list may have hidden this widget.
            widgets[i].Node.SetActive(true);
            widgets[i].SetViewModel(viewModels[i]);
        }
        foreach (var extra in widgets.Skip(viewModels.Count))
            extra.Node.SetActive(false);
    }
}
