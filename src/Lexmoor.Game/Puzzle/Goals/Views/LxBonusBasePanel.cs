using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The face of a bonus goal: a caption over a counter, perhaps beside a picture.</summary>
public class LxBonusBasePanel : VtFixture
{
    public const string ToGo = "{0} to go";
    protected const string OutOf = "{0}/{1}";

    protected readonly Label Caption;
    protected readonly Label Counter;

    private readonly string _counterFormat;
    private readonly TimedController _punch;

    /// <param name="counterFormat">The counter's text, with {0} for the current number and {1} for the total.</param>
    public LxBonusBasePanel(string caption, string counterFormat, Sprite? icon = null)
    {
        _counterFormat = counterFormat;
        var lines = Kit.Overlay(
            Kit.Text(caption, TextStyle.LightCaption with { Size = 28, Wrap = false })
                .Band(Anchor.Top, 42, y: -8)
                .As(out Caption),
            Kit.Text(out Counter, TextStyle.Accent with { Size = 33 }).Band(Anchor.Bottom, 46, y: 8)
        );
        Kit.Layout(this, Kit.Overlay(lines.Stretched(new Insets(icon is null ? 8 : 66, 0, 8, 0))));
        if (icon is not null)
            Node.AddChild(Kit.Icon(icon, 56).At(Anchor.Left, 38));
        _punch = Motion.Pulse(Counter.Node, 1.35f);
    }

    public virtual void Initialize(LxBonusGoalSnapshot snapshot, LxBonusGoalModel model) =>
        UpdatePointsDisplay(snapshot.PointsRemaining, snapshot.PointsTotal);

    public virtual void UpdateFromSnapshot(LxBonusGoalSnapshot snapshot)
    {
        _punch.Play();
        UpdatePointsDisplay(snapshot.PointsRemaining, snapshot.PointsTotal);
    }

    protected virtual void UpdatePointsDisplay(int currentPoints, int totalPoints) =>
        Counter.Text = string.Format(
            CultureInfo.InvariantCulture,
            _counterFormat,
            Board.Number(Math.Max(currentPoints, 0)),
            Board.Number(Math.Max(totalPoints, 0))
        );
}
