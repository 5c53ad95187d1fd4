using Newtonsoft.Json;

namespace LexmoorPrototype;

/// <summary>
/// The looks of the five locations, from "location_display.json". Pictures are named by their paths in the art; a
/// later entry for the same id replaces an earlier one.
/// </summary>
public sealed class LocationDisplayConfig
{
    [JsonProperty]
    private string _defaultCardFront = "cards/face";

    [JsonProperty]
    private string _defaultCardBack = "cards/back";

    [JsonProperty]
    private LocationDisplayBlueprintLinkConfig[] _configs = [];

    private Dictionary<MementoId, LocationDisplayBlueprintLinkConfig>? _byMemento;
    private Dictionary<LocationId, LocationDisplayBlueprintLinkConfig>? _byLocation;

    public LocationDisplayConfig() { }

    public LocationDisplayConfig(
        IEnumerable<LocationDisplayBlueprintLinkConfig> configs,
        string defaultCardFront = "cards/face",
        string defaultCardBack = "cards/back"
    ) => (_configs, _defaultCardFront, _defaultCardBack) = ([.. configs], defaultCardFront, defaultCardBack);

    private Dictionary<MementoId, LocationDisplayBlueprintLinkConfig> ByMemento
    {
        get
        {
            Build();
            return _byMemento!;
        }
    }

    private Dictionary<LocationId, LocationDisplayBlueprintLinkConfig> ByLocation
    {
        get
        {
            Build();
            return _byLocation!;
        }
    }

    private void Build()
    {
        if (_byMemento is not null && _byLocation is not null)
            return;
        _byMemento = [];
        _byLocation = [];
        foreach (var entry in _configs)
        {
            _byMemento[entry.Memento] = entry;
            _byLocation[entry.Location] = entry;
        }
    }

    /// <exception cref="KeyNotFoundException">The memento has no entry.</exception>
    public string GetMementoDisplayName(MementoId mementoId) => ByMemento[mementoId].Name;

    /// <exception cref="KeyNotFoundException">The memento has no entry.</exception>
    public Sprite GetMementoDisplayImage(MementoId mementoId) => Sprite.Load(ByMemento[mementoId].Image);

    public Sprite GetSceneCardBackSprite(LocationId locationId) =>
        Sprite.Load(ByLocation.GetValueOrDefault(locationId)?.CardBackOverride ?? _defaultCardBack);

    public Sprite GetSceneCardFrontSprite(LocationId locationId) =>
        Sprite.Load(ByLocation.GetValueOrDefault(locationId)?.CardFrontOverride ?? _defaultCardFront);

    /// <exception cref="KeyNotFoundException">The location has no entry.</exception>
    public string GetLocationTitle(LocationId locationId) => ByLocation[locationId].Name;

    /// <exception cref="KeyNotFoundException">The location has no entry.</exception>
    public string GetLocationFlagLocation(LocationId locationId) => ByLocation[locationId].FlagLocation;

    /// <exception cref="KeyNotFoundException">The location has no entry.</exception>
    public Sprite GetLocationFlag(LocationId locationId) => Sprite.Load(ByLocation[locationId].Flag);

    /// <summary>The location's backdrop; the default one when it has none.</summary>
    public Sprite GetLocationBackdrop(LocationId locationId) =>
        ByLocation.GetValueOrDefault(locationId)?.Backdrop is { } path ? Sprite.Load(path) : Art.DefaultBackdrop;
}
