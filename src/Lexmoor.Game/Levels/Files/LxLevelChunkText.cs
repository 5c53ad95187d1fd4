/*
 * Converts a level chunk to lines of words and back. Write puts out the chunk's line, then for
 * each level a level line and its parts. Read takes one line at a time: ReadLine chooses by the
 * first word, and ReadPart fills the level that was begun last, so parts must follow their level
 * line. WriteTile and ReadTile depend on the same order of fields and must change together.
 * Numbers are in the invariant culture, so a file means the same on every machine.
 */
using System.Globalization;
using System.Text;

namespace LexmoorSolitaire;

/// <summary>Reads and writes a level chunk as text, a few lines to a level; docs/content-delivery.md shows the form.</summary>
public static class LxLevelChunkText
{
    public const string Extension = ".txt";

    private const string UnsetLetter = LxGraphemeMap.UnsetLetterEncodedValueAsString;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Write(LxLevelChunk chunk)
    {
        var text = new StringBuilder().Append(Invariant, $"chunk {chunk.ChunkIndex}\n");
        foreach (var level in chunk.Levels)
        {
            var info = level.LevelInfo;
            text.Append('\n');
            Line(
                "level",
                [
                    level.Id,
                    info.Difficulty.ToString(),
                    info.ShuffleCards ? "shuffled" : null,
                    info.UseSeededRandom ? "seeded" : null,
                ]
            );
            Line("guid", [level.Guid]);
            Line("stars", info.PointsForEachStar.Select(points => points.ToString(Invariant)));
            Line("goals", info.Goals.Select(goal => string.Create(Invariant, $"{goal.Type}={goal.Arg}")));
            Line("hand", info.Hand);
            Line("cards", level.Layout.Select(WriteTile));
            // No alternative layout and an empty one look alike in the text, as neither leaves a
            // line.
            Line("alt-after", level.AltLayoutTriggers ?? []);
            Line("alt-cards", level.AltLayout?.Select(WriteTile) ?? []);
        }
        return text.ToString();

        void Line(string name, IEnumerable<string?> values)
        {
            // Nulls drop out here, which is how unset flags and a missing guid vanish; a line left
            // without words is not written at all.
            var words = values.OfType<string>().ToList();
            // Read splits at spaces, so it could not give back an empty word or one with white
            // space in it. Find returns null if all words are good, while an empty bad word is
            // still not null and is caught.
            if (words.Find(word => word.Length == 0 || word.Any(char.IsWhiteSpace)) is { } bad)
                throw new FormatException($"'{bad}' cannot be a word of the line '{name}'.");
            if (words.Count > 0)
                text.Append(name).Append(' ').AppendJoin(' ', words).Append('\n');
        }
    }

    public static LxLevelChunk Read(string text)
    {
        var chunk = new LxLevelChunk();
        var number = 0;
        foreach (var line in text.AsSpan().EnumerateLines())
        {
            // Counts blank lines too, so the number in an error matches what an editor shows.
            number++;
            // Bad numbers, unknown enum names and the exceptions thrown by the readers below are
            // wrapped to name the line; other exceptions pass through as they are.
            try
            {
                ReadLine(chunk, line.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            catch (Exception error) when (error is FormatException or ArgumentException or OverflowException)
            {
                throw new FormatException($"Line {number} of level chunk {chunk.ChunkIndex}: {error.Message}", error);
            }
        }
        return chunk;
    }

    private static void ReadLine(LxLevelChunk chunk, string[] words)
    {
        // The last case takes whatever the earlier ones did not match, so a level line without a
        // difficulty lands there and is refused as an unknown part, or because no level has begun.
        switch (words)
        {
            case []:
                break;
            case ["chunk", var index]:
                chunk.ChunkIndex = int.Parse(index, Invariant);
                break;
            // Flags may come in any order, and a word that is neither of the two is ignored.
            case ["level", var id, var difficulty, .. var flags]:
                var info = new LxLevelInfo
                {
                    Difficulty = Enum.Parse<LxLevelDifficulty>(difficulty),
                    ShuffleCards = flags.Contains("shuffled"),
                    UseSeededRandom = flags.Contains("seeded"),
                };
                chunk.Levels.Add(new LxLevel { Id = id, LevelInfo = info });
                break;
            case [var name, .. var values]:
                ReadPart(
                    chunk.Levels.LastOrDefault() ?? throw new FormatException("No level has begun."),
                    name,
                    values
                );
                break;
        }
    }

    private static void ReadPart(LxLevel level, string name, string[] values)
    {
        // Each part replaces what the level had, so of two equal lines the later one counts. A
        // name without values gives an empty list, or null for the guid.
        switch (name)
        {
            case "guid":
                level.Guid = values.FirstOrDefault();
                break;
            case "stars":
                level.LevelInfo.PointsForEachStar = [.. values.Select(points => int.Parse(points, Invariant))];
                break;
            case "goals":
                level.LevelInfo.Goals = [.. values.Select(ReadGoal)];
                break;
            case "hand":
                level.LevelInfo.Hand = [.. values];
                break;
            case "cards":
                level.Layout = [.. values.Select(ReadTile)];
                break;
            case "alt-after":
                level.AltLayoutTriggers = [.. values];
                break;
            case "alt-cards":
                level.AltLayout = [.. values.Select(ReadTile)];
                break;
            default:
                throw new FormatException($"'{name}' is no part of a level.");
        }
    }

    private static LxLevelGoal ReadGoal(string word) =>
        word.Split('=') is [var type, var arg]
            ? new LxLevelGoal { Type = Enum.Parse<LxLevelGoalType>(type), Arg = int.Parse(arg, Invariant) }
            : throw new FormatException($"'{word}' is not a goal.");

    // Fields that hold their default are left empty, and the empty ones at the end are left out.
    private static string WriteTile(LxLevelTile tile)
    {
        // The position in this array is the index that ReadTile uses. The first three are always
        // written; the rest may be empty.
        string?[] fields =
        [
            tile.X.ToString(Invariant),
            tile.Y.ToString(Invariant),
            tile.Level.ToString(Invariant),
            tile.Angle == 0 ? null : tile.Angle.ToString(Invariant),
            tile.Tile == UnsetLetter ? null : tile.Tile,
            tile.TileType == default ? null : tile.TileType.ToString(),
            tile.KeyLockType == default ? null : tile.KeyLockType.ToString(),
            tile.Arg,
            tile.Arg1,
            tile.Arg2,
        ];
        // A card at 1.5, 2 on level 0 with all else default becomes "1.5,2,0". If only Arg is set,
        // to k, the commas before it stay to keep its place: "1.5,2,0,,,,,k".
        return string.Join(',', fields).TrimEnd(',');
    }

    private static LxLevelTile ReadTile(string word)
    {
        var fields = word.Split(',');
        // Three fields are the position and level that every card has; ten are all that WriteTile
        // can give.
        if (fields.Length is < 3 or > 10)
            throw new FormatException($"'{word}' is not a card.");
        return new LxLevelTile
        {
            X = float.Parse(fields[0], Invariant),
            Y = float.Parse(fields[1], Invariant),
            Level = int.Parse(fields[2], Invariant),
            Angle = Optional(3) is { } angle ? float.Parse(angle, Invariant) : 0,
            Tile = Optional(4) ?? UnsetLetter,
            TileType = Optional(5) is { } type ? Enum.Parse<LxTileType>(type) : default,
            KeyLockType = Optional(6) is { } colour ? Enum.Parse<LxKeyLockType>(colour) : default,
            Arg = Optional(7),
            Arg1 = Optional(8),
            Arg2 = Optional(9),
        };

        // Treats a field cut from the end and one left empty in the middle alike, so the caller
        // puts back the default that WriteTile left out.
        string? Optional(int index) => index < fields.Length && fields[index].Length > 0 ? fields[index] : null;
    }
}
