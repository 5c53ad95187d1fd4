/*
 * Turns ramp plans into content files and reads them back. Pack puts the distinct levels of all
 * ramps into one library, numbers them and cuts it into level chunks; PackRamp then stores only
 * entries that point into the library by global index. A ramp's first levels are listed in its own
 * asset, the rest in ramp chunks. Read goes from the catalog to the ramps, their chunks and at
 * last the levels. Pack also updates the Data of the plans it is given.
 */
namespace LexmoorSolitaire;

/// <summary>Splits ramps into their files (level chunks, ramp assets, ramp chunks and the catalog) and joins them again.</summary>
public static class LxRampPacker
{
    /// <summary>Replaces the ramps and levels in a folder; other files there stay.</summary>
    public static void Write(string folder, IReadOnlyList<LxRampPlan> plans)
    {
        // Packing comes before any change to the folder, so plans that cannot be packed leave the
        // old files in place.
        var files = Pack(plans);
        Directory.CreateDirectory(folder);
        foreach (
            var stale in ((string[])["lvl_*.txt", "*_pr?*.json"]).SelectMany(pattern =>
                Directory.GetFiles(folder, pattern)
            )
        )
        {
            // The patterns also catch names such as a_preview.json; only those that end in a digit
            // are deleted. Without this step, chunks of a longer earlier set would stay behind.
            if (char.IsAsciiDigit(Path.GetFileNameWithoutExtension(stale)[^1]))
                File.Delete(stale);
        }
        foreach (var (name, text) in files)
            File.WriteAllText(Path.Combine(folder, name), text);
    }

    /// <summary>The text of every file, by file name.</summary>
    public static Dictionary<string, string> Pack(IReadOnlyList<LxRampPlan> plans)
    {
        // Needs at least one plan, as the first one sets the chunk size for all.
        var chunkSize = plans[0].Data.LevelsPerLevelChunk;
        if (plans.Any(plan => plan.Data.LevelsPerLevelChunk != chunkSize))
            throw new ArgumentException("Ramps that share a library must agree on the size of its chunks.");

        // A level shared by several ramps is stored once, where it first appears. Ramps a, b, c
        // and b, d give the library a, b, c, d; with chunks of 2, d has global index 3 and is the
        // second level of chunk 1.
        var library = plans.SelectMany(plan => plan.Levels).DistinctBy(level => level.Id).ToList();
        var globalIndexes = library.Index().ToDictionary(entry => entry.Item.Id, entry => entry.Index);
        var files = library
            .Chunk(chunkSize)
            .Select((levels, index) => new LxLevelChunk { ChunkIndex = index, Levels = [.. levels] })
            .ToDictionary(
                chunk => LxLevelChunk.GetLevelChunkName(chunk.ChunkIndex) + LxLevelChunkText.Extension,
                LxLevelChunkText.Write
            );

        // Must run before the catalog is built, because MinimalDownload reads the IncludedChunk
        // that PackRamp sets. Two ramps with one id fail here, as Add refuses a file name twice.
        foreach (var plan in plans)
            PackRamp(plan, globalIndexes, files);
        var catalog = new LxAssetAddressList { Keys = [.. plans.Select(plan => MinimalDownload(plan.Data))] };
        files.Add(LxRampCatalogProvider.RtRampsListAssetKey + LxContentJson.Extension, LxContentJson.Write(catalog));
        return files;
    }

    /// <summary>Every ramp of the catalog in a folder, with its levels and without their overrides applied.</summary>
    public static List<LxRampPlan> Read(string folder)
    {
        // Each level chunk is parsed once, however many entries point into it. Ramps that share a
        // level therefore get the same LxLevel object, and a change made through one plan shows in
        // the other.
        Dictionary<int, LxLevelChunk> levelChunks = [];
        return
        [
            .. Json<LxAssetAddressList>(LxRampCatalogProvider.RtRampsListAssetKey)
                .Keys.Select(address => Plan(Json<LxRampData>(address.Key))),
        ];

        T Json<T>(string key) =>
            LxContentJson.Read<T>(File.ReadAllText(Path.Combine(folder, key + LxContentJson.Extension)));

        LxRampPlan Plan(LxRampData data)
        {
            // Included levels first, then the chunks in the order of their references, which
            // restores the order that PackRamp split.
            var entries = data.IncludedChunk.Levels.Concat(
                data.RampChunks.SelectMany(chunk => Json<LxRampChunk>(chunk.RampChunkKey).Levels)
            );
            return new LxRampPlan(data, [.. entries.Select(entry => Level(data, entry))])
            {
                IncludedLevels = data.IncludedChunk.Levels.Length,
            };
        }

        LxLevel Level(LxRampData data, LxRampLevelInfo entry)
        {
            var (index, position) = data.GetLevelChunkIndexForLevel(entry.GlobalIndex);
            if (!levelChunks.TryGetValue(index, out var chunk))
                chunk = levelChunks[index] = LxLevelChunkText.Read(
                    File.ReadAllText(
                        Path.Combine(folder, LxLevelChunk.GetLevelChunkName(index) + LxLevelChunkText.Extension)
                    )
                );
            // The id is compared because a global index alone would quietly give the wrong level
            // if ramp and level chunks came from different packings. A position beyond the chunk
            // gives null and fails the same way.
            return chunk.Levels.ElementAtOrDefault(position) is { } level && level.Id == entry.Id
                ? level
                : throw new InvalidDataException(
                    $"Ramp {data.Id} expects the level {entry.Id} at {entry.GlobalIndex}."
                );
        }
    }

    private static void PackRamp(
        LxRampPlan plan,
        Dictionary<string, int> globalIndexes,
        Dictionary<string, string> files
    )
    {
        var data = plan.Data;
        data.TotalLevelCount = plan.Levels.Count;
        data.IncludedChunk = ToChunk(plan.Levels.Take(plan.IncludedLevels));
        // Starts from an empty list, so packing the same plan again does not add its chunks twice.
        data.RampChunks = [];
        // With 12 levels, 5 of them included and 4 to a chunk, this gives two chunks of 4 and 3
        // levels, numbered from 1.
        foreach (var chunk in plan.Levels.Skip(plan.IncludedLevels).Chunk(plan.LevelsPerRampChunk).Select(ToChunk))
        {
            var key = LxRamp.GetRuntimeRampChunkAssetName(data.Id, data.RampChunks.Count + 1);
            data.RampChunks.Add(
                new LxRampChunkReference
                {
                    LevelCount = chunk.Levels.Length,
                    RampChunkKey = key,
                    LevelChunks = chunk.LevelChunks,
                }
            );
            files.Add(key + LxContentJson.Extension, LxContentJson.Write(chunk));
        }
        files.Add(LxRamp.GetRuntimeRampAssetName(data.Id) + LxContentJson.Extension, LxContentJson.Write(data));

        LxRampChunk ToChunk(IEnumerable<LxLevel> levels)
        {
            LxRampLevelInfo[] entries =
            [
                .. levels.Select(level => new LxRampLevelInfo
                {
                    Id = level.Id,
                    GlobalIndex = globalIndexes[level.Id],
                    Difficulty = level.LevelInfo.Difficulty,
                    BonusGoalCount = level.LevelInfo.Goals.Count,
                }),
            ];
            // Many entries share a level chunk, so each chunk is named once, in ascending order.
            var levelChunks = entries.Select(entry => data.GetLevelChunkIndexForLevel(entry.GlobalIndex).ChunkIndex);
            return new LxRampChunk { Levels = entries, LevelChunks = [.. levelChunks.Distinct().Order()] };
        }
    }

    private static LxAssetAddress MinimalDownload(LxRampData data)
    {
        // Either key may be null, and OfType drops it below. Of the level chunks, only those
        // behind the included levels are listed.
        string?[] tutorials = [data.HomeTutorialAssetKey, data.PuzzleTutorialAssetKey];
        var levelChunks = data.IncludedChunk.LevelChunks.Select(LxLevelChunk.GetLevelChunkName);
        return new LxAssetAddress
        {
            Key = data.Id,
            DependentKeys = [.. tutorials.OfType<string>().Concat(levelChunks).Distinct()],
        };
    }
}
