namespace LexmoorSolitaire;

/// <summary>A card back in its list: tapping it puts it on, and the worn one says so.</summary>
public sealed class LxProfileCardBackListEntry : LxProfileCollectionsListEntry
{
    private readonly Node _equippedBackground;
    private readonly LxTutorialLocateable _tutorialLocateable = new("");

    public LxProfileCardBackListEntry()
    {
        // The worn back's row is lit, as the player's own row is elsewhere; its label already says "Equipped".
        _equippedBackground = Kit.Overlay().On(Skin.Highlight).Stretched().Floating().Hidden();
        _background.AddChild(_equippedBackground);
        _equippedBackground.MoveToBack();
        _openButton.Node.Add(_tutorialLocateable);
    }

    public bool IsEquipped => _equippedBackground.ActiveSelf;

    protected override void OnUpdateFromModel()
    {
        RefreshCollectionUseState();
        _collectionProgressRoot.SetActive(Model.IsIconOnProgressBasVisible);
        _collectionProgressSlider.Node.SetActive(false);
        _pipRoot.SetActive(Model.GiftBoxesAvailableCount >= 1 || Model.IsUpdated);
        _pipLabel.Node.SetActive(false);
        _iconOnProgressBarContainer.SetActive(Model.IsIconOnProgressBasVisible);
        foreach (var icon in _setCompleteIcons)
            icon.SetData(Model.SetCompleteIconReference, Model.IsCompleted);
        _openButton.Node.Named($"CardBackButton{Model.ListIndex}");
        _tutorialLocateable.SetId($"CardBackButton{Model.ListIndex}");
    }

    protected override void OnUpdateCollectionUseState()
    {
        var equipped =
            new CardBackId(Model.CollectionName) == LxApp.Instance.PlayerData.CardBackController.EquippedCardBack;
        _equippedBackground.SetActive(equipped);
        _collectionNameLabel.Text = equipped ? "Equipped" : "Use";
    }
}
