namespace LexmoorSolitaire;

/// <summary>What came out of a gift box.</summary>
public sealed class LxCollectionOpenGiftBoxResult;

/// <summary>What came out of a duplicates box.</summary>
public sealed class LxCollectionOpenDuplicatesBoxResult;

/// <summary>Finds the collections of portraits and card backs.</summary>
public interface ILxCollectionsService
{
    ILxCollectionModel? GetCollection(string collectionId);
}

/// <summary>One collection and the player's progress in it.</summary>
public interface ILxCollectionModel
{
    LxCollectionConfig Config { get; }
}

/// <summary>Collections of portraits and card backs.</summary>
public sealed class LxCollectionsService : ILxCollectionsService
{
    public void RecreateCollectionModels(LxCollectionsConfig config) { }

    public ILxCollectionModel? GetCollection(string collectionId) => null;
}

/// <summary>The running collection event.</summary>
public sealed class LxCollectionEventHandler(
    ILxServerTime serverTime,
    LxLiveEvent eventData,
    ILxCollectionModel model,
    LxPlayerDataController playerData,
    LxCollectionsConfig collectionsConfig
) : LxBaseLiveEventHandler<LxCollectionConfig>(serverTime, playerData.EventDataController, eventData, model.Config)
{
    public LxCollectionsConfig CollectionsConfig => collectionsConfig;

    public bool IsFtueGiftBoxFilled => false;
    public bool IsFtueGiftBoxOpened => false;

    public int GetGiftBoxesAvailable() => 0;

    public LxGameCollectionModel CreateGameCollectionModel() => new("", new());

    public void SubmitGameFinished(LxGameCollectionModel collectionModel) { }

    public int GetTokensPending() => 0;

    public int GetTokensRequired() => 0;

    public int GetTokensCollected() => 0;

    public void CollectTokensPending() { }

    public override bool IsComplete() => false;

    public override void DiscardEvent() { }

    public override void TryReinitializeEventData() { }

    public override float IconProgress() => 0;

    public override float CompletionPercentage() => 0;

    public override bool HasRewardsToClaim() => false;

    public override int NumRewardsToClaim() => 0;
}

/// <summary>Explains the collection event.</summary>
public sealed class LxStateHomeCollectionsHelpDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>The themes of the collections.</summary>
public sealed class LxCollectionThemeAssets
{
    public LxCollectionThemeAssets(VtLogger logger, List<IResourceHandle<LxCollectionsThemeConfig>> themes) { }

    public Task LoadAllThemes() => Task.CompletedTask;
}

/// <summary>The profile screen.</summary>
public sealed class LxHomeProfileDialog : VtPanel
{
    public LxHomeProfileDialog() => Kit.Layout(this, new Node());

    public bool IsAvailable => false;
}

/// <summary>The home button of the card backs.</summary>
public sealed class LxCardBacksWidget() : LxHomeButtonWidget(Art.CardBack, Tone.Plum)
{
    public void Show(bool online) { }

    public void UpdateConnectedState(bool connected) { }
}

/// <summary>The statistics tab.</summary>
public sealed class LxStateProfileStatsTab : IdleScreenState;

/// <summary>Presents the first card back.</summary>
public sealed class LxStateHomeCardBackFirstReward : IdleScreenState;

/// <summary>The card backs on offer.</summary>
public sealed class LxStateHomeCardBacksDialog : IdleDialogState;

/// <summary>The collection event.</summary>
public sealed class LxStateHomeCollectionsEventDialog : IdleDialogState;

/// <summary>Introduces the collection event.</summary>
public sealed class LxStateHomeCollectionsWelcomeDialog : IdleDialogState
{
    public sealed record ExitPayload(bool PlayPuzzleRequested);
}

/// <summary>The home button of the collection event.</summary>
public sealed class LxHomeButtonCollectionEventWidget() : IdleEventButton(LxLiveEventType.Collection);

/// <summary>The look of a collection.</summary>
public sealed class LxCollectionsThemeConfig;

/// <summary>Lets the player choose a name and a portrait.</summary>
public sealed class LxStateHomePlayerProfileDialog : IdleDialogState;

/// <summary>The dialog for name and portrait.</summary>
public static class LxHomePlayerProfileDialog
{
    public readonly record struct ForceNameUpdatePayload(bool ForceNameUpdate);
}

/// <summary>The profile's page of collections.</summary>
public sealed class LxStateProfileCollectionsTab : IdleScreenState;
