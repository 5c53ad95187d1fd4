namespace LexmoorSolitaire;

/// <summary>An item received lately: its picture and, once owned, a button to put it on.</summary>
public sealed class LxProfileCollectionsCollectionTypeRecentReward : VtPanel
{
    private readonly LxButton _useButton;
    private readonly LxCollectionItemWidget _iconImage;
    private readonly Label _countLabel;
    private bool _slotInteractable = true;

    public LxProfileCollectionsCollectionTypeRecentReward()
    {
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Overlay(
                            Kit.View(new LxCollectionItemWidget(130, 130), out _iconImage),
                            Kit.Text(out _countLabel, TextStyle.Amount).At(Anchor.BottomRight)
                        )
                        .Sized(130, 130),
                    Kit.Button("Use", Tone.Green, out _useButton, ButtonSize.Small)
                )
                .Spaced(6)
        );
        _useButton.Clicked += () => UseClicked?.Invoke(this);
    }

    public event Action<LxProfileCollectionsCollectionTypeRecentReward>? UseClicked;

    public ViewModel Model { get; private set; }
    public string CollectionId => Model.CollectionId;
    public string ItemId => Model.ItemId;
    public bool IsUseShown => _useButton.Node.ActiveSelf;

    public override void RegisterAllInteractables() => RegisterInteractable(_useButton);

    // The portrait worn already has nothing to put on: its button stays greyed whenever the slot is made interactable.
    // Until its panel first says otherwise, the slot is interactable, as a control is.
    public override void Interactable(bool interactable)
    {
        base.Interactable(interactable);
        _slotInteractable = interactable;
        _useButton.Interactable = interactable && !Model.IsUsed;
    }

    public void SetViewModel(ViewModel viewModel)
    {
        Model = viewModel;
        _iconImage.SetIconReference(viewModel.IconReference);
        _useButton.Node.SetActive(viewModel.Collected);
        _useButton.Interactable = _slotInteractable && !viewModel.IsUsed;
        _countLabel.Node.SetActive(!viewModel.Collected);
        _countLabel.Text = $"{viewModel.Count}";
    }

    /// <summary>One recent reward.</summary>
    public readonly record struct ViewModel(
        string CollectionId,
        string ItemId,
        ICollectionItemIconReference? IconReference,
        bool Collected,
        int Count,
        bool IsUsed
    );
}
