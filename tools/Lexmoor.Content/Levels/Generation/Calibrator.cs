using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>Sizes a level's draw pile and sets its stars by watching the ordinary player.</summary>
internal sealed class Calibrator(Simulator simulator, DifficultyCurve curve)
{
    private const int ScoutingTries = 40;
    private const int Tries = 160;
    private const int FewestDrawCards = 7;
    private const int MostDrawCards = 18;

    // Sampling noise, which is not worth a further card.
    private const double Tolerance = 0.015;

    /// <summary>The ordinary player's wins with the pile that was chosen, or null when no pile is large enough.</summary>
    public List<PlayResult>? Calibrate(LxGameSetup setup, DifficultyCurve.Aim aim, Lesson? lesson, Random random)
    {
        var info = setup.Level.LevelInfo;
        var wins = lesson is { HasDrawPile: false } ? Wins(0, Tries) : FitDrawPile();
        if (wins is not null)
            info.PointsForEachStar = lesson?.Stars ?? Stars(setup.Level, wins);
        return wins;

        List<PlayResult>? FitDrawPile()
        {
            // What the player draws from an ample pile tells roughly how small it may be.
            var drawn = Wins(MostDrawCards, ScoutingTries).Select(win => win.CardsDrawn).ToList();
            if (drawn.Count < ScoutingTries * aim.WinRate * 0.9)
                return null;
            var guess = ReachedBy(1 - aim.WinRate * 0.9, drawn) * 3 / 4;
            for (var cards = Math.Max(guess, FewestDrawCards); cards <= MostDrawCards; )
            {
                var tried = Wins(cards, Tries);
                var shortfall = aim.WinRate - (double)tried.Count / Tries;
                if (shortfall <= Tolerance)
                    return aim.SpareCards == 0 ? tried : Wins(cards + aim.SpareCards, Tries);
                cards += 1 + (int)(shortfall * 12);
            }
            return null;
        }

        List<PlayResult> Wins(int drawCards, int tries)
        {
            var firstDraws = lesson?.FirstDraws ?? "";
            info.Hand =
            [
                .. Enumerable.Repeat(LxGraphemeMap.UnsetLetterEncodedValueAsString, drawCards - firstDraws.Length),
                .. firstDraws.Reverse().Select(letter => letter.ToString()),
            ];
            return [.. simulator.Play(setup, PlayerSkill.Ordinary, random.Next()).Take(tries).Where(play => play.Won)];
        }
    }

    /// <summary>The value that about this share of the wins reaches.</summary>
    public static int ReachedBy(double share, IEnumerable<int> values)
    {
        var sorted = values.OrderDescending().ToList();
        return sorted[Math.Min((int)(share * sorted.Count), sorted.Count - 1)];
    }

    private List<int> Stars(LxLevel level, List<PlayResult> wins)
    {
        // Every letter is worth a point, so any win reaches the first star, even after a few boosters.
        var one = Math.Max(5, level.Layout.Count * 3 / 4 / 5 * 5);
        var two = Math.Max(one + 5, ReachedBy(curve.TwoStarShare, wins.Select(win => win.Score)) / 5 * 5);
        var three = Math.Max(two + 10, ReachedBy(curve.ThreeStarShare, wins.Select(win => win.Score)) / 5 * 5 + 5);
        return [one, two, three];
    }
}
