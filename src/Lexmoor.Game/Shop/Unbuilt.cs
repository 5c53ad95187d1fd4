namespace LexmoorSolitaire;

/// <summary>The saved purchases.</summary>
public sealed class LxShopData : ISaveModel;

/// <summary>Keeps the purchases.</summary>
public sealed class LxShopDataSaveController(LxPlayerDataController persist, LxShopData data) : LxSaveController<LxShopData>(persist, data);

/// <summary>The saved rolling offer.</summary>
public sealed class LxRollingSkusEventData : ISaveModel;

/// <summary>Keeps the rolling offer.</summary>
public sealed class LxRollingSkusController(LxPlayerDataController persist, LxRollingSkusEventData data) : LxSaveController<LxRollingSkusEventData>(persist, data);

/// <summary>The saved three-offer event.</summary>
public sealed class LxThreeSkuEventData : ISaveModel;

/// <summary>Keeps the three-offer event.</summary>
public sealed class LxThreeSkuController(LxPlayerDataController persist, LxThreeSkuEventData data) : LxSaveController<LxThreeSkuEventData>(persist, data);
