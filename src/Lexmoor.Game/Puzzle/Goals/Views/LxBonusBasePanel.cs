using System.Globalization;
using System.Numerics;

namespace LexmoorSolitaire;

/// <summary>The face of a bonus goal: a caption over a counter, perhaps beside a picture.</summary>
public class LxBonusBasePanel : VtFixture
{
    public const string ToGo = "{0} to go";
    protected const string OutOf = "{0}/{1}";

    protected readonly Label Caption;
    protected readonly Label Counter;

    // Each time the goal moves, the counter swells by 1.1 of its size on top of it and springs back in a tenth of a second.
    private const float CounterPunch = 1.1f;
    private const float CounterPunchSeconds = 0.1f;
    private const int CounterPunchSwings = 10;

    private readonly string _counterFormat;

    /// <summary>Plays after the counter has moved, while the goal is still to be met.</summary>
    protected TimedController? UpdateAnimation;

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
    }

    public virtual void Initialize(LxBonusGoalSnapshot snapshot, LxBonusGoalModel model) =>
        UpdatePointsDisplay(snapshot.PointsRemaining, snapshot.PointsTotal);

    public virtual void UpdateFromSnapshot(LxBonusGoalSnapshot snapshot)
    {
        var counter = Counter.Node;
        counter.KillTweens();
        counter.LocalScale = Vector2.One;
        counter.PunchScale(CounterPunch, CounterPunchSeconds, CounterPunchSwings);
        UpdatePointsDisplay(snapshot.PointsRemaining, snapshot.PointsTotal);
        if (snapshot.State == LxBonusGoalState.Active)
            UpdateAnimation?.Play();
    }

    protected virtual void UpdatePointsDisplay(int currentPoints, int totalPoints) =>
        Counter.Text = string.Format(
            CultureInfo.InvariantCulture,
            _counterFormat,
            Board.Number(Math.Max(currentPoints, 0)),
            Board.Number(Math.Max(totalPoints, 0))
        );
}
