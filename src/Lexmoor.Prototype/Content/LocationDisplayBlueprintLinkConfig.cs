namespace LexmoorPrototype;

/// <summary>How a location and its memento look: names, pictures and the card faces played there.</summary>
public sealed record LocationDisplayBlueprintLinkConfig(
    LocationId Location,
    MementoId Memento,
    string Name,
    string Image,
    string Flag,
    string FlagLocation,
    string? CardFrontOverride = null,
    string? CardBackOverride = null,
    string? Backdrop = null
);
