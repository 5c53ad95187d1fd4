/*
 * Shows one collection as a pressable card and serves as the base of the card-back row. The
 * constructor builds the controls once; after that SetViewModel stores a model and calls
 * OnUpdateFromModel, which copies it into them, so one row can show different collections over
 * time. A subclass changes the look by overriding the two protected hooks. A press is passed on
 * through OpenClicked with the row itself, and the listener reads the current Model from it.
 */
namespace LexmoorSolitaire;

/// <summary>One collection in a list page: its prize, its name, how far it is and its waiting gift boxes.</summary>
public class LxProfileCollectionsListEntry : VtPanel
{
    /// <summary>
    /// Both lists in LxProfileCollectionsTab use this as their row height, so the card-back row has
    /// to fit it too.
    /// </summary>
    public const float Height = 200;

    /// <summary>
    /// The controls are protected because LxProfileCardBackListEntry sets them itself in its own
    /// overrides.
    /// </summary>
    protected readonly LxButton _openButton;
    protected readonly Label _collectionNameLabel;
    protected readonly Slider _collectionProgressSlider;
    protected readonly Node _collectionProgressRoot;
    protected readonly Node _pipRoot;
    protected readonly Label _pipLabel;
    protected readonly LxHomeCollectionsSetCompleteIconWidget[] _setCompleteIcons;
    protected readonly Node _iconOnProgressBarContainer;
    protected readonly Node _background;

    public LxProfileCollectionsListEntry()
    {
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Card(
                        Kit.Row(
                            Kit.View(new LxHomeCollectionsSetCompleteIconWidget(150), out var icon),
                            Kit.Column(
                                    Kit.Text("", TextStyle.Strong.Left with { Wrap = false })
                                        .As(out _collectionNameLabel),
                                    Kit.Row(
                                            Kit.Meter(out _collectionProgressSlider, Tone.Gold, 40).Growing(),
                                            Kit.Icon(Art.Trophy, 56).As(out _iconOnProgressBarContainer)
                                        )
                                        .As(out _collectionProgressRoot)
                                )
                                .Spaced(8)
                                .Growing(),
                            Kit.Badge("0").As(out _pipRoot)
                        )
                    )
                    .Padded(20)
                    .As(out _background),
                out _openButton
            )
        );
        // An array, so that the update loops in this class and its subclass treat one icon or
        // several alike.
        _setCompleteIcons = [icon];
        _pipLabel = _pipRoot.GetInChildren<Label>()!;
        _openButton.Clicked += () => OpenClicked?.Invoke(this);
    }

    public event Action<LxProfileCollectionsListEntry>? OpenClicked;

    /// <summary>
    /// The default value until SetViewModel is first called, with null strings.
    /// </summary>
    public ViewModel Model { get; private set; }
    public string Name => _collectionNameLabel.Text;

    public override void RegisterAllInteractables() => RegisterInteractable(_openButton);

    public void SetViewModel(ViewModel viewModel)
    {
        // Stored before the hook runs, since OnUpdateFromModel and its overrides take no argument
        // and read Model.
        Model = viewModel;
        OnUpdateFromModel();
    }

    /// <summary>
    /// Lets the tab redraw the worn state of a row without a new model.
    /// </summary>
    public void RefreshCollectionUseState() => OnUpdateCollectionUseState();

    /// <summary>
    /// The card-back row replaces this without calling the base, so a control added here must be
    /// handled there as well.
    /// </summary>
    protected virtual void OnUpdateFromModel()
    {
        _collectionNameLabel.Text = Model.CollectionName;
        _collectionProgressSlider.SetWithoutNotify(Math.Clamp(Model.CollectionProgress, 0, 1));
        // An updated collection with no boxes shows the badge without a number; with 3 boxes it
        // shows 3, updated or not.
        _pipRoot.SetActive(Model.GiftBoxesAvailableCount >= 1 || Model.IsUpdated);
        _pipLabel.Node.SetActive(Model.GiftBoxesAvailableCount > 0);
        _pipLabel.Text = $"{Model.GiftBoxesAvailableCount}";
        _iconOnProgressBarContainer.SetActive(Model.IsIconOnProgressBasVisible);
        foreach (var icon in _setCompleteIcons)
            icon.SetData(Model.SetCompleteIconReference, Model.IsCompleted);
    }

    /// <summary>
    /// Does nothing here, as a plain row has no worn state to show. The card-back row overrides it.
    /// </summary>
    protected virtual void OnUpdateCollectionUseState() { }

    /// <summary>What a list row shows of one collection.</summary>
    public readonly record struct ViewModel(
        CollectionType CollectionType,
        string CollectionId,
        ICollectionItemIconReference? SetCompleteIconReference,
        string CollectionName,
        float CollectionProgress,
        bool IsCompleted,
        bool IsUpdated,
        int GiftBoxesAvailableCount,
        bool IsIconOnProgressBasVisible,
        int ListIndex
    );
}
