namespace LexmoorSolitaire;

/// <summary>The JSON form of a <see cref="PortraitId"/>.</summary>
public sealed class PortraitIdJsonConverter() : CatalogueIdJsonConverter<PortraitId>(id => new(id), id => id.Id);
