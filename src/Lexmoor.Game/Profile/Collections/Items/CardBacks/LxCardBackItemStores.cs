namespace LexmoorSolitaire;

/// <summary>What the card-back items of a collection share: their catalogue, their owners and the saves they touch.</summary>
public sealed record LxCardBackItemStores(
    LxCardBacksConfig Catalogue,
    LxCardBackSaveController CardBacks,
    LxCollectionsConfig CollectionsConfig,
    LxCollectionsDataController Collections
);
