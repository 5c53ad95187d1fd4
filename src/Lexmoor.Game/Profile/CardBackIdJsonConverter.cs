namespace LexmoorSolitaire;

/// <summary>The JSON form of a <see cref="CardBackId"/>.</summary>
public sealed class CardBackIdJsonConverter() : CatalogueIdJsonConverter<CardBackId>(id => new(id), id => id.Id);
