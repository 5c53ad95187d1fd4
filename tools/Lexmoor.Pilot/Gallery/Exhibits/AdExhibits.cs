/*
 * Pictures the house ad card twice: still counting, with the longest fact, and rewarded at zero,
 * with the longest word. These extremes test the card's room for text, and at least one fact has
 * to load.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

internal sealed class AdExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.View(
                "house-ad-counting",
                () => new LxHouseAdCard(WordFact.LoadAll().MaxBy(fact => fact.Fact.Length)!, isRewarded: false),
                card => card.ShowTimeLeft(1.6f)
            ),
            Exhibit.View(
                "house-ad-rewarded",
                () => new LxHouseAdCard(WordFact.LoadAll().MaxBy(fact => fact.Word.Length)!, isRewarded: true),
                card => card.ShowTimeLeft(0)
            ),
        ];
}
