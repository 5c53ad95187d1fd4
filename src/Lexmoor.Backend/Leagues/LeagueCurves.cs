/*
 * Turns a pool, a curve and the seconds elapsed into a simulated player's score, and supplies
 * names for the seats. Both tables are parsed from embedded JSON once, when the class is
 * initialized, and ScoreAt then only reads them. A missing resource makes that initialization
 * fail.
 */
using System.Text.Json;

namespace Lexmoor.Backend;

/// <summary>The week curves that simulated players follow, and their names: the game's own bot data.</summary>
internal static class LeagueCurves
{
    public static readonly Point[][][] Pools = LoadPools();
    public static readonly string[] Names = LoadNames();

    /// <summary>The points passed by the second of the week, and the second of the last one.</summary>
    public static (long Score, long ReachedAt) ScoreAt(int pool, int curve, long elapsed)
    {
        long score = 0,
            reached = 0;
        // The modulo wraps a curve number past the pool's end: 7 in a pool of 5 plays curve 2.
        foreach (var point in Pools[pool][curve % Pools[pool].Length])
        {
            // Stopping here relies on points in ascending time; one at exactly the elapsed second
            // still counts.
            if (point.Time > elapsed)
                break;
            score += point.Points;
            reached = point.Time;
        }
        return (score, reached);
    }

    public sealed record Point(int Time, int Points);

    private sealed record Curve(Point[] Progress);

    private static Point[][][] LoadPools()
    {
        using var stream = Resource("leagues_ghost_data.json");
        using var document = JsonDocument.Parse(stream);
        // A pool's number is its property's position in the document, so reordering the properties
        // changes which curves stored seats follow.
        return
        [
            .. document
                .RootElement.GetProperty("ntiles")
                .EnumerateObject()
                .Select(pool => pool.Value.Deserialize<Curve[]>(Json.Wire)!.Select(curve => curve.Progress).ToArray()),
        ];
    }

    private static string[] LoadNames()
    {
        using var stream = Resource("leagues_generated_names.json");
        using var document = JsonDocument.Parse(stream);
        return [.. document.RootElement.GetProperty("names").EnumerateArray().Select(name => name.GetString() ?? "")];
    }

    private static Stream Resource(string name) =>
        typeof(LeagueCurves).Assembly.GetManifestResourceStream(name)
        ?? throw new InvalidOperationException($"The backend was built without {name}.");
}
