/*
 * Lists one perks card per league in a scrolling dialog. The constructor builds empty cards, and
 * Initialize fills them for their tiers, lights the team's own and scrolls to it.
 */
namespace LexmoorSolitaire;

/// <summary>Every team league's perks, lowest first, with the team's own league lit and in view.</summary>
public sealed class LxTeamTierPerksPanel : LxUILayerableDialog
{
    public readonly IReadOnlyList<LxTeamTierPerksWidget> BenefitPanelsOrdered;
    public readonly ScrollView ScrollRect;

    public LxTeamTierPerksPanel()
    {
        // One card per crest, so that a card's index is its tier.
        var count = LxTeamLeaguesCrestIcon.CrestSprites.Count;
        // The list is made at once because a lazy query would build new cards each time it is
        // read, and those on screen would not be those that Initialize fills.
        var cards = Enumerable.Range(0, count).Select(_ => new LxTeamTierPerksWidget()).ToList();
        BenefitPanelsOrdered = cards;
        Layout(
            Kit.Dialog(
                DialogStyle.Tall,
                "League Perks",
                out CloseButton,
                Kit.Scroll(out ScrollRect, cards.Select(Card)).Growing()
            )
        );
    }

    private static Node Card(LxTeamTierPerksWidget card) => Kit.View(card, out LxTeamTierPerksWidget _);

    public void Initialize(int currentTeamTier)
    {
        foreach (var (i, card) in BenefitPanelsOrdered.Index())
        {
            card.SetForLeagueTier(i);
            // This has to follow SetForLeagueTier, which turns the highlight off.
            card.SetHighlight(i == currentTeamTier);
        }
        // Clamped so that a tier without a card still gives a valid index to scroll to.
        var shown = BenefitPanelsOrdered[Math.Clamp(currentTeamTier, 0, BenefitPanelsOrdered.Count - 1)];
        ScrollRect.Reveal(shown.Node, 0.5f);
    }
}
