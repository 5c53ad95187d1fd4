namespace LexmoorSolitaire;

/// <summary>A tooltip that lists rewards, with an optional line about the team's bonus and an optional way to a
/// fuller view of them.</summary>
public sealed class LxToolTipRewardsPanel : LxToolTipBasePanel
{
    public const string DetailsText = "Details";

    public readonly LxMultiRewardsPanel MultiRewardsPanel;
    public readonly Label TeamRewards;
    public readonly LxButton DetailsButton;

    private readonly Node _details;

    public LxToolTipRewardsPanel() =>
        Box.Containing(
            Kit.View(new LxMultiRewardsPanel(slotSize: 136, columns: 4), out MultiRewardsPanel),
            Kit.Text(out TeamRewards, TextStyle.Outlined(34) with { Color = Tone.Green.Light, Wrap = true }),
            Kit.TextButton(DetailsText, out DetailsButton).As(out _details).Hidden()
        );

    public void Display(
        ToolTipPlacement placement,
        IReadOnlyList<InventoryItem> inventoryItems,
        string? teamBonusText,
        bool hasDetails = false
    )
    {
        TeamRewards.Node.SetActive(teamBonusText is not null);
        TeamRewards.Text = teamBonusText ?? "";
        _details.SetActive(hasDetails);
        MultiRewardsPanel.UpdateVisuals(inventoryItems, teamBonusText is null ? null : TeamRewards.Color);
        PointAt(placement);
    }
}
