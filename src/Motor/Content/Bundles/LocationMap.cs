/*
 * Indexes a bundle manifest under one flat set of keys. The constructor fills the map in a single
 * pass, bundles and their files first and labels last, and every entry goes through the same
 * duplicate check. Lookups afterwards only read it, and tell a label from a bundle or asset by
 * what its list holds.
 */
using System.Text.RegularExpressions;

namespace Motor;

/// <summary>Resolves a key, be it that of a bundle, an asset or a label, to its locations.</summary>
public sealed partial class LocationMap
{
    /// <summary>
    /// Keeps insertion order. A label with one asset also has a list of one, but that asset's
    /// PrimaryKey differs from the label, so Locate rejects it.
    /// </summary>
    private readonly OrderedDictionary<string, List<ResourceLocation>> _locations = [];

    public LocationMap(BundleManifest manifest)
    {
        List<(string Label, ResourceLocation Asset)> labelled = [];
        foreach (var entry in manifest.Bundles)
        {
            var bundle = Add(
                new ResourceLocation(entry.Name + ".bundle", Expand(entry.Location), ResourceKind.Bundle)
                {
                    Version = new BundleVersion(entry.Name, entry.Hash ?? ""),
                }
            );
            foreach (var file in entry.Files)
            {
                // The key drops folder and extension, so "a/icon.png" and "b/icon.json" would both
                // claim "icon" and throw.
                var asset = Add(
                    new ResourceLocation(Path.GetFileNameWithoutExtension(file), file, ResourceKind.Asset)
                    {
                        Dependencies = [bundle],
                    }
                );
                labelled.AddRange(entry.Labels.Select(label => (label, asset)));
            }
        }
        // Labels wait until here because one may span several bundles, while a key can be added
        // only once.
        foreach (var label in labelled.GroupBy(pair => pair.Label, pair => pair.Asset))
            Add(label.Key, [.. label]);
    }

    public IEnumerable<KeyValuePair<string, List<ResourceLocation>>> Entries => _locations;

    /// <summary>
    /// No list is empty, and a label's holds only assets, so the filter drops it.
    /// </summary>
    public IEnumerable<ResourceLocation> Bundles =>
        _locations.Values.Select(locations => locations[0]).Where(location => location.Kind == ResourceKind.Bundle);

    /// <summary>The asset's part of a key of the form "asset[part]"; any other key whole.</summary>
    public static string MainKey(string key) =>
        key.EndsWith(']') && key.IndexOf('[') is > 0 and var open ? key[..open] : key;

    /// <summary>The bundle or asset of a key.</summary>
    public ResourceLocation Locate(string key) =>
        _locations.GetValueOrDefault(MainKey(key)) is [var only] && only.PrimaryKey == MainKey(key)
            ? only
            : throw new KeyNotFoundException($"No content has the key '{key}'.");

    /// <summary>
    /// Trailing slashes go from the setting's value, so "{cdn}/ui" does not get a double slash.
    /// </summary>
    private static string Expand(string location) =>
        SettingName()
            .Replace(location, match => Settings.Get(match.Groups[1].Value, "http://127.0.0.1:1").TrimEnd('/'));

    [GeneratedRegex(@"\{([\w.]+)\}")]
    private static partial Regex SettingName();

    private ResourceLocation Add(ResourceLocation location)
    {
        Add(location.PrimaryKey, [location]);
        return location;
    }

    private void Add(string key, List<ResourceLocation> locations)
    {
        if (!_locations.TryAdd(key, locations))
            throw new InvalidDataException($"The manifest uses the key '{key}' twice.");
    }
}
