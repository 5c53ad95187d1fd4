/*
 * Animates the counter between successive point values, starting from the last target; the first
 * value appears at once because there is none before it.
 */
namespace LexmoorSolitaire;

/// <summary>Rolls the points that are still needed down to their new number.</summary>
public sealed class LxBonusPointsPanel() : LxBonusBasePanel("Points", ToGo)
{
    private const float PointsRollupSecs = 0.5f;

    private int? _displayPoints;
    private Tween? _updatePointsTween;

    protected override void UpdatePointsDisplay(int currentPoints, int totalPoints)
    {
        // Finishes a running roll first, so two tweens never write the counter together.
        _updatePointsTween?.Kill(complete: true);
        void Show(float points) => base.UpdatePointsDisplay((int)MathF.Round(points), totalPoints);
        if (_displayPoints is { } shown && shown != currentPoints)
            _updatePointsTween = Tween.Value(shown, currentPoints, PointsRollupSecs, Show).SetOwner(Node);
        else
            Show(currentPoints);
        _displayPoints = currentPoints;
    }
}
