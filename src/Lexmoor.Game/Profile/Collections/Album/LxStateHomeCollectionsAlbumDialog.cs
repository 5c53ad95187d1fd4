namespace LexmoorSolitaire;

/// <summary>
/// What the two albums share, the running event's and the preview of met sets: opening a box over themselves,
/// putting a collected item on, the profile and the duplicates help, and playing what an earlier box left unplayed.
/// </summary>
public abstract class LxStateHomeCollectionsAlbumDialog<T> : LxStateDialogBase<T>
    where T : LxUILayerableDialog, ILxHomeCollectionsRewardAnimationDialogHandler
{
    /// <summary>The collection on show, if any.</summary>
    protected abstract ILxCollectionModel? CurrentCollection { get; }

    /// <summary>Whether the album may act on a tap: on top, unlocked and not closing. A way in cut short by the close
    /// unlocks the album as it ends, yet nothing may open over an album on its way out.</summary>
    protected bool CanAct => IsListening() && Dialog.IsInteractable();

    /// <summary>Redraws the album after an item was put on or a box opened.</summary>
    protected abstract void RefreshAlbum();

    /// <summary>A box opened before a quit may have left duplicates boxes or the grand prize unplayed: play them now.</summary>
    protected override void TransitionInFinished() => ReplayPendingRewardsAsync().Forget();

    /// <summary>The replay waits until the album stands open, on top and unlocked. An album whose close has begun, even
    /// one that cut its way in short, opens nothing more: its way out ends by popping itself, and would pop what lay
    /// on it. What is left then plays the next time the album opens.</summary>
    private async Task ReplayPendingRewardsAsync()
    {
        while (Phase is VtStatePhase.Running or VtStatePhase.Paused && !CloseBegun && !CanAct)
            await VtWait.NextFrame();
        if (
            CanAct
            && CurrentCollection is { } collection
            && LxStateHomeCollectionsRewardAnimation.HasPendingRewards(collection)
        )
            PushRewardAnimation(collection, pendingOnly: true);
    }

    protected void OnGiftBoxOpenClicked()
    {
        if (!CanAct)
            return;
        if (CurrentCollection is not { } collection)
            Logger.LogError("No current collection");
        else if (collection.GetGiftBoxesAvailable() < 1)
            Logger.Warn("Trying to click on gift box open button without any gift box available.");
        else
            PushRewardAnimation(collection, pendingOnly: false);
    }

    protected void OnPlayerProfileClicked()
    {
        if (CanAct && CurrentCollection is not null)
            RefreshAfterAsync(PushModalAsync(Get<LxStateHomePlayerProfileDialog>().Over(DialogId))).Forget();
    }

    protected void OnDuplicatesHelpClicked()
    {
        if (CanAct && CurrentCollection is not null)
            PushModal(Get<LxStateHomeCollectionsDuplicatesHelpDialog>().Over(DialogId));
    }

    /// <summary>What the log says when the set-complete prize to be put on is missing.</summary>
    protected virtual string MissingSetCompleteItemError => "Set Complete Item is null!";

    protected void OnUseSetCompleteClicked()
    {
        if (!CanAct)
            return;
        if (CurrentCollection is null)
            Logger.LogError("No current collection");
        else if (CurrentCollection.SetCompleteCollectionItem is { } item)
            UseCollectionItem(item).Forget();
        else
            Logger.LogError(MissingSetCompleteItemError);
    }

    protected void OnUseCollectionItemClicked(string itemId)
    {
        if (!CanAct)
            return;
        if (CurrentCollection is null)
            Logger.LogError("No current collection");
        else if (CurrentCollection.GetCollectionItem(itemId) is { } item)
            UseCollectionItem(item).Forget();
        else
            Logger.LogError("Collection Item is null!");
    }

    /// <summary>Puts the item on and shows it on the portrait, with the album locked meanwhile.</summary>
    private async Task UseCollectionItem(ICollectionItemModel item)
    {
        item.Use();
        LxAnalytics.TrackCollectionItemUsed(item.ItemId, LxAnalytics.CollectionUseItemSource.CollectionView);
        var dialog = Dialog;
        dialog.Interactable(false);
        dialog.GetCollectionItemWidget(item.ItemId)?.SetIsUsed(true);
        await dialog.AnimateUseItem(Player.PlayerProfile.GetProfile());
        if (Phase != VtStatePhase.Running || CurrentCollection is null)
            return;
        dialog.Interactable(true);
        RefreshAlbum();
    }

    private void PushRewardAnimation(ILxCollectionModel collection, bool pendingOnly) =>
        RefreshAfterAsync(
                PushModalAsync(
                    Get<LxStateHomeCollectionsRewardAnimation>(),
                    new LxStateHomeCollectionsRewardAnimation.EnterPayload(
                        collection.CollectionId,
                        DialogId,
                        pendingOnly
                    )
                )
            )
            .Forget();

    /// <summary>A box opened over the album, or a portrait or name changed on the profile, shows once it closes.</summary>
    private async Task RefreshAfterAsync(Task<object?> closed)
    {
        await closed;
        if (Phase == VtStatePhase.Running && CurrentCollection is not null)
            RefreshAlbum();
    }
}
