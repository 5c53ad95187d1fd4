namespace LexmoorSolitaire;

/// <summary>What came out of a gift box.</summary>
public sealed class LxCollectionOpenGiftBoxResult;

/// <summary>What came out of a duplicates box.</summary>
public sealed class LxCollectionOpenDuplicatesBoxResult;

/// <summary>The saved profile.</summary>
public sealed class LxProfileData : ISaveModel;

/// <summary>Keeps the profile.</summary>
public sealed class LxProfileSaveController(LxPlayerDataController persist, LxProfileData data)
    : LxSaveController<LxProfileData>(persist, data)
{
    public (string Name, int AvatarId) GetProfile() => ("", 0);

    public void TrySetDefaultPortrait(LxPortraitsConfig config) { }
}

/// <summary>The saved collection event.</summary>
public sealed class LxCollectionEventData : ISaveModel;

/// <summary>Keeps the collection event.</summary>
public sealed class LxCollectionEventDataController(LxPlayerDataController persist, LxCollectionEventData data)
    : LxSaveController<LxCollectionEventData>(persist, data);

/// <summary>The saved collections.</summary>
public sealed class LxCollectionsData : ISaveModel;

/// <summary>Keeps the collections.</summary>
public sealed class LxCollectionsDataController(LxPlayerDataController persist, LxCollectionsData data)
    : LxSaveController<LxCollectionsData>(persist, data)
{
    public void TrySetEncounteredByDefault(LxCollectionsConfig config, ILxServerTime time) { }
}

/// <summary>The saved portraits.</summary>
public sealed class LxPortraitsData : ISaveModel;

/// <summary>Keeps the portraits.</summary>
public sealed class LxPortraitsDataController(LxPlayerDataController persist, LxPortraitsData data)
    : LxSaveController<LxPortraitsData>(persist, data)
{
    public void RemoveNonExistingPortraits(LxPortraitsConfig config) { }

    public void TryGrantDefaultPortraits(LxPortraitsConfig config) { }
}

/// <summary>The saved card backs.</summary>
public sealed class LxCardBackData : ISaveModel;

/// <summary>Keeps the card backs.</summary>
public sealed class LxCardBackSaveController(LxPlayerDataController persist, LxCardBackData data)
    : LxSaveController<LxCardBackData>(persist, data);

/// <summary>The pictures of the card backs.</summary>
public sealed class LxCardBacksAssets
{
    public LxCardBacksAssets(VtLogger logger, IResourceLoader loader) { }

    public Sprite? GetPreloadedSprite(string spriteName) => null;

    public Task LoadCardBacks(LxCardBacksConfig config) => Task.CompletedTask;
}

/// <summary>Collections of portraits and card backs.</summary>
public sealed class LxCollectionsService
{
    public void RecreateCollectionModels(LxCollectionsConfig config) { }
}

/// <summary>The choice of card back.</summary>
public sealed class LxCardBacksModel
{
    public LxCardBackType GetCurrentOfferedCardType() => LxCardBackType.Default;

    public LxCardBackType CachedCardBack => LxCardBackType.Default;

    public LxCardBackType GetCurrentSelectedCardBack() => LxCardBackType.Default;

    public void SetCachedCardBackToCurrent() { }

    public bool FeatureAvailable() => false;

    public bool InternetCheck() => false;
}

/// <summary>Explains the collection event.</summary>
public sealed class LxStateHomeCollectionsHelpDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}

/// <summary>The pictures of the portraits.</summary>
public sealed class LxPortraitsAssets
{
    public LxPortraitsAssets(VtLogger logger, IResourceLoader loader) { }

    public Task LoadPortraits(LxPortraitsConfig portraits, LxBotConfig bots) => Task.CompletedTask;
}

/// <summary>The themes of the collections.</summary>
public sealed class LxCollectionThemeAssets
{
    public LxCollectionThemeAssets(VtLogger logger, List<IResourceHandle<LxCollectionsThemeConfig>> themes) { }

    public Task LoadAllThemes() => Task.CompletedTask;
}

/// <summary>A portrait in its frame.</summary>
public sealed class LxAvatarIcon : VtPanel
{
    public LxAvatarIcon() => Kit.Layout(this, Kit.Avatar(Art.Owl));

    public void Initialize(int avatarId) { }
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
