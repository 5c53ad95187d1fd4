/*
 * Builds the manifest afresh from the content folders, compares it with the one on disk, and then
 * looks up in the fresh one what the configs, the ramps and the progression name. Every asset is
 * loaded by way of the fresh manifest, so a stale file on disk is reported as one problem and does
 * not distort the other comparisons. The ramp list leads to the ramps, and each ramp to its
 * tutorials, chunks and level chunks. Pictures are followed one step further, through the lookup
 * into the atlas itself.
 */
using LexmoorSolitaire;
using Motor;
using Newtonsoft.Json.Linq;

namespace Lexmoor.Content;

/// <summary>The manifest is current, and lists every key and label that a config, a ramp or the progression names.</summary>
public static class AssetKeysCheck
{
    /// <summary>
    /// The whole list is made before it is returned, so an exception in any load ends this check
    /// without the problems that it had gathered.
    /// </summary>
    public static IEnumerable<string> Find(LxConfigManager configs)
    {
        // Building the manifest also rejects two files with one key, so the comparisons below can
        // rely on a key meaning one asset.
        var manifest = ManifestCommand.Build();
        var bundles = new BundleSystem(new LocationMap(manifest), BundleSystem.DefaultCache);
        var catalog = new LxAddressablesCatalog(bundles.Locations, bundles.Cache);
        var ramps = Load<LxAssetAddressList>(LxRampCatalogProvider.RtRampsListAssetKey).Keys;
        var progression = Load<LxContentProgression>(LxContentService.ContentProgressionAssetKey).Progression;
        var options = configs.Get<LxRampOptionsConfig>();
        var portraits = configs.GetPortraitsConfig();
        var locations = configs.GetLocationList();
        // Compared in order and in number with the chunks of the progression: if the locations
        // start at levels 0, 5 and 12, the chunks must start at exactly 0, 5 and 12, and a fourth
        // chunk is a problem too.
        var locationStarts = locations.Locations.Select((_, index) => locations.StartingLevelForLocation(index));
        // An index must stay below this count: with 100 levels in the main ramp, an EocLevelIndex
        // of 99 passes and 100 does not.
        var mainLength = Load<LxRampData>(LxRampManager.MainRampAssetKey).TotalLevelCount;
        // Line endings are evened out first, so that a checkout with other line endings does not
        // make the manifest look stale. A picture counts as drawn only if its atlas has it: when
        // the lookup puts "a" and "b" in one atlas that holds just "a", a config that names "b"
        // gets a problem.
        return
        [
            .. Problems.Unless(
                manifest.ToText() == File.ReadAllText(ManifestCommand.ManifestPath).ReplaceLineEndings("\n"),
                "the manifest is out of date: run the \"manifest\" command"
            ),
            .. Problems.Unknown(
                "the ramp",
                [.. LxRampManager.BuiltInRamps, options.MainRampKey, options.MasteryRampKey],
                ramps.Select(ramp => ramp.Key)
            ),
            .. Problems.Unknown(
                "the asset",
                [
                    .. KeysInConfigs(),
                    .. ramps.SelectMany(ramp => KeysOf(Load<LxRampData>(ramp.Key)).Concat(ramp.DependentKeys)),
                ],
                catalog.Assets.Keys
            ),
            .. Problems.Unknown("the label", progression.SelectMany(chunk => chunk.Labels), catalog.Labels.Keys),
            .. Problems.Unless(
                progression.Select(chunk => chunk.ChunkStartLevel).SequenceEqual(locationStarts),
                "the progression must have a chunk for each location, from its first level"
            ),
            .. Problems.Unless(
                locations.EocLevelIndex < mainLength,
                "the locations have more levels than the main ramp"
            ),
            .. Problems.Unknown(
                "the portrait picture",
                [.. LxPortraitsAssets.SpriteNames(portraits, configs.GetBotConfig()), portraits.UnknownPortraitIconId],
                Drawn(LxPortraitsAssets.LookupKey)
            ),
            .. Problems.Unknown(
                "the card back picture",
                configs.GetCardBacksConfig().CardBacks.Keys,
                Drawn(LxCardBacksAssets.LookupKey)
            ),
        ];

        // The sprites that are in the atlas where the lookup says they are.
        List<string> Drawn(string lookupKey) =>
            [
                .. Load<LxPortraitsAtlasLookupConfig>(lookupKey)
                    .SpriteLookup.GroupBy(entry => entry.Value, entry => entry.Key)
                    .SelectMany(names => names.Intersect(Load<SpriteAtlas>(names.Key).Names)),
            ];

        // Finds the key's place in the fresh manifest, reads the bytes there and decodes them as
        // the type asked for; the caller must know which type a key holds.
        T Load<T>(string key)
            where T : class => LxAssetDecoder.Decode<T>(bundles.Read(bundles.Locations.Locate(key)));
    }

    /// <summary>In a document, a reference to an asset is an object that has nothing but a key.</summary>
    private static IEnumerable<string?> KeysInConfigs() =>
        from path in Directory.GetFiles(Repository.Content("Config"), "*.json")
        from reference in ((JContainer)JToken.Parse(File.ReadAllText(path))).Descendants().OfType<JObject>()
        where reference.Count == 1
        select (string?)reference["key"];

    // A ramp cannot load without both tutorials, so a missing key counts as one that does not exist.
    private static IEnumerable<string> KeysOf(LxRampData ramp) =>
        [
            ramp.HomeTutorialAssetKey ?? $"home tutorial of {ramp.Id}",
            ramp.PuzzleTutorialAssetKey ?? $"puzzle tutorial of {ramp.Id}",
            .. ramp.RampChunks.Select(chunk => chunk.RampChunkKey),
            .. ramp
                .RampChunks.SelectMany(chunk => chunk.LevelChunks)
                .Concat(ramp.IncludedChunk.LevelChunks)
                .Select(LxLevelChunk.GetLevelChunkName),
        ];
}
