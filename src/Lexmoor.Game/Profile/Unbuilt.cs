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
    : LxSaveController<LxCollectionsData>(persist, data);

/// <summary>The saved portraits.</summary>
public sealed class LxPortraitsData : ISaveModel;

/// <summary>Keeps the portraits.</summary>
public sealed class LxPortraitsDataController(LxPlayerDataController persist, LxPortraitsData data)
    : LxSaveController<LxPortraitsData>(persist, data);

/// <summary>The saved card backs.</summary>
public sealed class LxCardBackData : ISaveModel;

/// <summary>Keeps the card backs.</summary>
public sealed class LxCardBackSaveController(LxPlayerDataController persist, LxCardBackData data)
    : LxSaveController<LxCardBackData>(persist, data);

/// <summary>The pictures of the card backs.</summary>
public sealed class LxCardBacksAssets
{
    public Sprite? GetPreloadedSprite(string spriteName) => null;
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
}

/// <summary>Explains the collection event.</summary>
public sealed class LxStateHomeCollectionsHelpDialog : VtState
{
    protected override void OnStart(VtState? previous) => PopModal();
}
