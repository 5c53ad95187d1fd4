/*
 * Reads the prototype's levels and layouts from its content folder and returns a message for every
 * rule they break. Find checks the number of levels, Check the goals, stars, hand and layout name
 * of each one, and CheckLayout the cards of the layout it names. Broken rules are collected rather
 * than thrown, so one run shows them all; only an unreadable or empty file stops it.
 */
using LexmoorPrototype;
using LexmoorSolitaire;
using Newtonsoft.Json;

namespace Lexmoor.Content;

/// <summary>The prototype's levels: what its simulation and screens rely on of each level and its layout.</summary>
internal static class PrototypeLevelsCheck
{
    private const int Levels = 26;
    private const int LastBookLevel = 25;

    public static IEnumerable<string> Find(LxConfigManager _)
    {
        var levels = Read<LevelProgressionInfo>("levels.json").Levels;
        var layouts = Read<LevelLayoutConfig>("layouts.json");
        layouts.Init();
        var problems = new List<string>();
        if (levels.Count != Levels)
            problems.Add($"the prototype has {levels.Count} levels, not {Levels}, so not every book unlocks");
        foreach (var level in levels)
            problems.AddRange(Check(level, layouts).Select(problem => $"prototype level {level.Id}: {problem}"));
        // Apart from the count above, this guards the book's own level: 25 levels give both
        // messages, 27 only the first.
        if (levels.Count <= LastBookLevel)
            problems.Add("the last book of the library unlocks past the last level");
        return problems;
    }

    private static IEnumerable<string> Check(LevelInfo level, LevelLayoutConfig layouts)
    {
        if (level.Goals.Length is < 1 or > 2)
            yield return $"has {level.Goals.Length} goals, not one or two";
        if (level.Goals.Contains(LxLevelGoalType.word_count))
            yield return "counts words, which its goal widgets cannot show";
        // The thresholds must already be in sorted order: 300, 200, 400 fails because sorting
        // gives 200, 300, 400.
        if (
            level.PointsForEachStar.Count != 3
            || !level.PointsForEachStar.SequenceEqual(level.PointsForEachStar.Order())
        )
            yield return "needs three rising star thresholds";
        if (level.Hand.Count < 2)
            yield return "has fewer than two hand cards";
        // Without a layout there are no cards to check, so the search for problems in this level
        // ends here.
        if (layouts.Layouts.FirstOrDefault(layout => layout.Id == level.Layout) is not { } found)
        {
            yield return $"names the layout \"{level.Layout}\", which does not exist";
            yield break;
        }
        // A layout without contents is treated as having no cards and yields no problems.
        foreach (var problem in CheckLayout(found.Contents ?? []))
            yield return problem;
    }

    private static IEnumerable<string> CheckLayout(List<LayoutTile> tiles)
    {
        // The game cannot make a card without a letter; "?" is the one whose letter is chosen in play.
        foreach (var tile in tiles.Where(tile => tile.Tile is null))
            yield return $"its card at ({tile.X}, {tile.Y}) has no letter";
        // A missing argument is reported too, since TryParse returns false for null.
        foreach (var tile in tiles.Where(tile => tile.TileType is LxTileType.bomb or LxTileType.enchanted))
            if (!int.TryParse(tile.Arg, out _))
                yield return $"its {tile.TileType} card at ({tile.X}, {tile.Y}) has no whole number for its argument";
        // Compares each pair once. Cards overlap only if they are in the same layer and closer
        // than 0.99 on both axes: neighbours exactly 1 apart pass, while a card shifted by 0.5 on
        // one axis alone is reported. The margin below 1 leaves room for float rounding.
        for (var a = 0; a < tiles.Count; a++)
        for (var b = a + 1; b < tiles.Count; b++)
            if (
                tiles[a].Level == tiles[b].Level
                && MathF.Abs(tiles[a].X - tiles[b].X) < 0.99f
                && MathF.Abs(tiles[a].Y - tiles[b].Y) < 0.99f
            )
                yield return $"two cards overlap in layer {tiles[a].Level} at ({tiles[a].X}, {tiles[a].Y})";
    }

    /// <summary>
    /// A file holding nothing or a bare null deserializes to null, which is turned into an
    /// exception naming the file.
    /// </summary>
    private static T Read<T>(string name) =>
        JsonConvert.DeserializeObject<T>(File.ReadAllText(Repository.Content("Prototype", name)))
        ?? throw new InvalidDataException($"{name} is empty.");
}
