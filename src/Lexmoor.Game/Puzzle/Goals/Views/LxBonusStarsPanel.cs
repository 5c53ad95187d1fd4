namespace LexmoorSolitaire;

/// <summary>Counts the stars earned, where other goals count what is left.</summary>
public sealed class LxBonusStarsPanel() : LxBonusBasePanel("Stars", OutOf, Art.Star)
{
    protected override void UpdatePointsDisplay(int currentPoints, int totalPoints) =>
        base.UpdatePointsDisplay(totalPoints - currentPoints, totalPoints);
}
