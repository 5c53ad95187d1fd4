/*
 * Fills the tooltip's box with a grid of rewards above a bonus line, then has the base panel size
 * and place the bubble.
 */
namespace LexmoorSolitaire;

/// <summary>A tooltip that lists rewards, with an optional line about the team's bonus.</summary>
public sealed class LxToolTipRewardsPanel : LxToolTipBasePanel
{
    public readonly LxMultiRewardsPanel MultiRewardsPanel;
    public readonly Label TeamRewards;

    public LxToolTipRewardsPanel() =>
        Box.Containing(
            Kit.View(new LxMultiRewardsPanel(slotSize: 136, columns: 4), out MultiRewardsPanel),
            Kit.Text(out TeamRewards, TextStyle.Outlined(34) with { Color = Tone.Green.Light, Wrap = true })
        );

    public void Display(ToolTipPlacement placement, IReadOnlyList<InventoryItem> inventoryItems, string? teamBonusText)
    {
        // Only null hides the line; an empty text leaves it active.
        TeamRewards.Node.SetActive(teamBonusText is not null);
        TeamRewards.Text = teamBonusText ?? "";
        MultiRewardsPanel.UpdateVisuals(inventoryItems, teamBonusText is null ? null : TeamRewards.Color);
        // Must come last: it lays out and measures the box, so content changed afterwards would
        // not count in its place or Reach.
        PointAt(placement);
    }
}
