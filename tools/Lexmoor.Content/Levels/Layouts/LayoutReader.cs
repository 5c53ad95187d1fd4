/*
 * Turns the text of the layouts into stacked, centred cards. Read gathers the lines under each
 * heading, Spots takes them as a character drawing or as curves, and Stack gives each spot its
 * place and layer. The order of the spots matters, because a card can only lie on those laid
 * before it. Y grows upwards throughout.
 */
using System.Globalization;
using System.Numerics;
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Reads the drawings of layouts.txt, whose head explains them.</summary>
internal static class LayoutReader
{
    private const float ColumnStep = 0.53f;
    private const float RowStep = 0.5f;

    // A fan's cards lean less than its ribs would, so that the letters stay easy to read.
    private const float Lean = 0.55f;

    public static List<Layout> Read(string text)
    {
        List<(string Name, List<string> Lines)> sections = [];
        foreach (var line in text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            // Lines belong to the latest heading, so one must come before any drawing. Lines are
            // trimmed, so a gap at a row's edge has to be written as a dot.
            if (line is ['[', .. var name, ']'])
                sections.Add((name, []));
            else if (line[0] != '#')
                sections[^1].Lines.Add(line);
        }
        return sections.ConvertAll(section => new Layout(section.Name, Stack([.. Spots(section.Lines)])));
    }

    /// <summary>
    /// One space anywhere in a section makes all its lines curves, so a drawing must not contain
    /// any.
    /// </summary>
    private static IEnumerable<Spot> Spots(List<string> lines) =>
        lines.Exists(line => line.Contains(' ')) ? lines.SelectMany(Curve) : Drawing(lines);

    /// <summary>
    /// Each row is centred on its own length: four cells lie at -1.5, -0.5, 0.5 and 1.5 columns, so
    /// a row of three sits half a column off. Lower characters are laid first, with 'o' counting as
    /// '0'; within one character the upper rows come first and the outer cells before the middle.
    /// </summary>
    private static IEnumerable<Spot> Drawing(List<string> lines) =>
        from row in lines.Index()
        from cell in row.Item.Index()
        where cell.Item != '.'
        let x = cell.Index - (row.Item.Length - 1) / 2f
        orderby cell.Item == 'o' ? '0' : cell.Item, row.Index, Math.Abs(x) descending
        select new Spot(new Vector2(x * ColumnStep, -row.Index * RowStep));

    /// <summary>
    /// An arc spreads its cards evenly to both sides of its direction: five cards with a spread of
    /// 40 turn by -40, -20, 0, 20 and 40. It divides by cards - 1 and so needs at least two. A ring
    /// divides by cards, so its last card does not land on the first.
    /// </summary>
    private static IEnumerable<Spot> Curve(string line)
    {
        var words = line.Split(' ');
        var spots = (
            words[0],
            words[1..].Select(word => float.Parse(word, CultureInfo.InvariantCulture)).ToArray()
        ) switch
        {
            ("arc", [var x, var y, var radius, var direction, var cards, var spread]) => from index in Enumerable.Range(
                0,
                (int)cards
            )
            let turn = spread * (2 * index / (cards - 1) - 1)
            select new Spot(new Vector2(x, y) + radius * Heading(direction + turn), -turn * Lean),
            ("ring", [var x, var y, var width, var height, var cards, var turn]) => from index in Enumerable.Range(
                0,
                (int)cards
            )
            select new Spot(new Vector2(x, y) + new Vector2(width, height) * Heading(turn + 360 * index / cards)),
            _ => throw new InvalidDataException($"\"{line}\" is neither an arc nor a ring."),
        };
        // Higher cards are laid first, so that lower ones overlap them. Rounding makes cards of
        // practically equal height tie, and the stable sort then keeps them in the order of the
        // curve.
        return spots.OrderByDescending(spot => MathF.Round(spot.Place.Y, 2));
    }

    /// <summary>
    /// Zero degrees points up and the angle grows clockwise: 90 gives (1, 0).
    /// </summary>
    private static Vector2 Heading(float degrees) => new(float.SinPi(degrees / 180), float.CosPi(degrees / 180));

    /// <summary>Lays the cards down in order, each on the lowest layer above those that it overlaps.</summary>
    private static List<LxLevelTile> Stack(List<Spot> spots)
    {
        var places = spots.ConvertAll(spot => spot.Place);
        // Centres the spots: in a space 10 wide, places from 0 to 4 shift by (10 - 0 - 4) / 2 = 3
        // and end at 3 to 7. A section without spots throws here.
        var shift =
            (LxLevelValidator.DefaultDesignSpaceSize - places.Aggregate(Vector2.Min) - places.Aggregate(Vector2.Max))
            / 2;
        List<LxLevelTile> cards = [];
        foreach (var (place, angle) in spots)
        {
            var card = new LxLevelTile
            {
                X = Round(place.X + shift.X, 2),
                Y = Round(place.Y + shift.Y, 2),
                Angle = Round(angle, 0),
            };
            // One layer above the highest card beneath, or layer 0 where there is none.
            card.Level = cards
                .Where(lower => Layout.Overlap(lower, card))
                .Select(lower => lower.Level + 1)
                .DefaultIfEmpty()
                .Max();
            cards.Add(card);
        }
        // Face-up cards come first, even those on a low layer, and then the covered ones; each
        // group runs from the top layer down.
        return
        [
            .. LxLevelCard
                .Measure(cards)
                .OrderBy(card => card.CoveredDepth > 0)
                .ThenByDescending(card => card.Tile.Level)
                .Select(card => card.Tile),
        ];
    }

    // Adding zero turns a negative zero into a plain one.
    private static float Round(float value, int digits) => MathF.Round(value, digits) + 0f;

    private readonly record struct Spot(Vector2 Place, float Angle = 0);
}
