/*
 * Plots the reports from left to right in the order given, each as a dot for its win rate and a
 * bar for its card count, both in the colour of the difficulty. Write sizes the picture by the
 * number of reports and draws the frame first, so that the data lies over the grid lines. The two
 * charts share the x axis but have their own vertical scales.
 */
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Draws each level's win rate above its number of cards.</summary>
internal static class CurveChart
{
    private const int Left = 60;
    private const int Step = 2;
    private const int RateTop = 50;
    private const int RateHeight = 300;
    private const int CardsBottom = 530;
    private const int CardHeight = 3;

    /// <summary>
    /// Both the dots and the legend read this, and a difficulty without an entry makes Write throw.
    /// </summary>
    private static readonly Dictionary<LxLevelDifficulty, string> Colours = new()
    {
        [LxLevelDifficulty.Normal] = "#8fe05a",
        [LxLevelDifficulty.Hard] = "#f5a623",
        [LxLevelDifficulty.VeryHard] = "#ff6b8b",
    };

    public static void Write(IReadOnlyList<LevelReport> reports)
    {
        var right = Left + Step * reports.Count;
        var picture = new SvgPicture(right + 40, CardsBottom + 40);
        DrawFrame(picture, right);
        foreach (var (index, report) in reports.Index())
        {
            var (x, shipped) = (Left + Step * index, report.Shipped);
            var (colour, height) = (Colours[shipped.Difficulty], CardHeight * shipped.Level.Layout.Count);
            picture.Add($"""<circle cx="{x}" cy="{RateY(report.WinRate):0.#}" r="2.4" fill="{colour}"/>""");
            picture.Add(
                $"""<rect x="{x}" y="{CardsBottom - height}" width="1.5" height="{height}" fill="{colour}"/>"""
            );
            // Numbers start again in the mastery ramp, so its labels carry a prefix to tell them
            // apart.
            if (shipped.Number % 50 == 0)
                picture.Text(x, CardsBottom + 20, $"{(shipped.IsMastery ? "mastery " : "")}{shipped.Number}");
        }
        picture.Save("level-curve.svg");
    }

    private static void DrawFrame(SvgPicture picture, int right)
    {
        picture.Text(Left, RateTop - 22, "Win rate of the ordinary player; dashed, the least that is allowed", "start");
        picture.Text(Left, RateTop + RateHeight + 34, "Cards on the board", "start");
        // Steps of 0.25 are exact in binary, so the loop does reach 1 and draws the top line.
        for (var rate = 0.0; rate <= 1; rate += 0.25)
            GridLine(RateY(rate), $"{rate:P0}");
        for (var cards = 15; cards <= Standards.MostCards; cards += 15)
            GridLine(CardsBottom - CardHeight * cards, $"{cards}");
        foreach (var (difficulty, colour) in Colours)
        {
            // The dashed line is the limit for levels after the opening ones, which are judged by
            // a separate call of the same standard.
            var y = RateY(Standards.LeastWinRate(difficulty, isOpening: false));
            picture.Add($"""<path d="M{Left} {y:0.#}H{right}" stroke="{colour}" stroke-dasharray="5 5"/>""");
            // The enum's value sets the place in the legend: 2 ends at the right edge, 1 lies 90
            // to its left and 0 lies 180.
            picture.Text(right - 90 * (2 - (int)difficulty), RateTop - 22, $"{difficulty}", "end", colour);
        }

        void GridLine(double y, string label)
        {
            picture.Add($"""<path d="M{Left} {y:0.#}H{right}" stroke="{SvgPicture.Plum}"/>""");
            picture.Text(Left - 8, y + 4, label, "end");
        }
    }

    /// <summary>
    /// Flipped because y grows downwards: a rate of 1 is at 50, 0.55 at 185 and 0 at 350.
    /// </summary>
    private static double RateY(double rate) => RateTop + RateHeight * (1 - rate);
}
