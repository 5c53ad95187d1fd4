namespace LexmoorSolitaire;

/// <summary>The team points that former members left behind this week, as a row above the members.</summary>
public sealed class LxTeamOrphanedPointsCellView : VtPanel
{
    public readonly Label LabelText;

    public LxTeamOrphanedPointsCellView() =>
        Kit.Layout(this, Kit.ListRow(Kit.Text(out LabelText, TextStyle.Strong.Left).Growing()));

    public void SetData(long points) =>
        LabelText.Text = "Retired Player Team Points: +<sprite name=TeamPoints>" + LxTeamsUtil.FormatTeamStat(points);
}
