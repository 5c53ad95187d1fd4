/*
 * Walks the host clock through 366 days and asks OfferCalendar for the card back offers on each.
 * The answer goes through JSON into the live config, and the type the game's model then reports is
 * recorded. Runs folds that daily list into stretches, so the checks concern length and
 * succession, not dates.
 */
using Lexmoor.Backend;

namespace LexmoorSolitaire.Tests;

public sealed class CardBackOffersTests : AppTest
{
    private static LxCardBacksModel CardBacks => App.GlobalLogic.CardBacksModel;

    [Fact]
    public void TheServerPutsASeasonalCardBackOnOfferEveryFortnight_AWeekLong_InTurn()
    {
        var offered = new List<LxCardBackType>();
        for (var day = 0; day < 366; day++)
        {
            // The game asks the server as it goes, and lays the answer over its own document.
            var document = new VtJsonSerializer().Deserialize<LxCardBacksConfig>(
                OfferCalendar.CardBackOffers(Host.Clock.GetUtcNow()).ToJsonString()
            );
            App.Configs.GetCardBacksConfig().CardBacksOfferData = document.CardBacksOfferData;
            offered.Add(CardBacks.GetCurrentOfferedCardType());
            Host.Clock.Advance(TimeSpan.FromDays(1));
        }

        // The year cuts the first and the last run short.
        var runs = Runs(offered);
        // Default stretches between offers are runs too, so seven days each for offer and gap make
        // up the fortnight.
        Assert.All(runs.Skip(1).SkipLast(1), run => Assert.Equal(7, run.Days));
        var types = runs.Select(run => run.Type).Where(type => type != LxCardBackType.Default).ToList();
        Assert.Equal(8, types.Distinct().Count());
        Assert.All(types.Zip(types.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Merges neighbouring equal days only, so a type that returns later starts a new run: A, A, B,
    /// A gives (A, 2), (B, 1), (A, 1).
    /// </summary>
    private static List<(LxCardBackType Type, int Days)> Runs(List<LxCardBackType> days)
    {
        var runs = new List<(LxCardBackType Type, int Days)>();
        foreach (var type in days)
            if (runs.Count > 0 && runs[^1].Type == type)
                runs[^1] = (type, runs[^1].Days + 1);
            else
                runs.Add((type, 1));
        return runs;
    }
}
