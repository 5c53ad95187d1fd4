/*
 * Builds tweens that read and write a node's properties through closures. Each is scheduled as
 * soon as it is made, reads its start value only when its delay is over, and is bound to its node
 * through SetOwner, so that the node's destruction ends it. Plain moves interpolate one property;
 * jumps and paths go through Travel, which swaps the interpolation for a route. Punches go through
 * Punch and write to Flourish instead, leaving the node's own position, scale and rotation alone.
 */
namespace Motor;

/// <summary>Ready-made tweens of nodes and graphics. Each dies with its node.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        /// <summary>Moves to a point on the stage.</summary>
        public Tween<Vector2> TweenPosition(Vector2 to, float duration) =>
            Tween.To(() => node.Position, value => node.Position = value, to, duration).SetOwner(node);

        // The start is read once; from then on each step overwrites LocalPosition, so a change
        // made elsewhere while the tween plays is lost.
        public Tween<Vector2> TweenLocalPosition(Vector2 to, float duration) =>
            Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, to, duration).SetOwner(node);

        public Tween<Vector2> TweenAnchoredPosition(Vector2 to, float duration) =>
            Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, to, duration).SetOwner(node);

        // Y is read afresh at each step and written back unchanged, so a TweenY with its own ease
        // can run on the same node at the same time.
        public Tween<float> TweenX(float to, float duration, PositionSpace space = PositionSpace.World) =>
            Tween
                .To(
                    () => node.GetPosition(space).X,
                    x => node.SetPosition(space, node.GetPosition(space) with { X = x }),
                    to,
                    duration
                )
                .SetOwner(node);

        public Tween<float> TweenY(float to, float duration, PositionSpace space = PositionSpace.World) =>
            Tween
                .To(
                    () => node.GetPosition(space).Y,
                    y => node.SetPosition(space, node.GetPosition(space) with { Y = y }),
                    to,
                    duration
                )
                .SetOwner(node);

        // Changes LocalScale for good, whereas PunchScale works on Flourish and can therefore run
        // on top of this.
        public Tween<Vector2> TweenScale(Vector2 to, float duration) =>
            Tween.To(() => node.LocalScale, value => node.LocalScale = value, to, duration).SetOwner(node);

        public Tween<Vector2> TweenScale(float to, float duration) => node.TweenScale(new Vector2(to), duration);

        public Tween<Vector2> TweenSize(Vector2 to, float duration) =>
            Tween.To(() => node.Size, value => node.Size = value, to, duration).SetOwner(node);

        /// <summary>Turns to a local angle in degrees, through every degree between: 720 is two full turns.</summary>
        public Tween<float> TweenRotation(float to, float duration) =>
            Tween.To(() => node.LocalRotation, value => node.LocalRotation = value, to, duration).SetOwner(node);

        // Tween.To has no overload for Vector3, hence the constructor. The angles are blended as
        // plain numbers: 350 to 10 turns back through 180, not forward through 360.
        public Tween<Vector3> TweenAngles(Vector3 to, float duration) =>
            new Tween<Vector3>(
                () => node.LocalAngles,
                value => node.LocalAngles = value,
                to,
                duration,
                Vector3.Lerp
            ).SetOwner(node);

        /// <summary>Fades the whole subtree through a <see cref="Group"/>, added if need be.</summary>
        public Tween<float> TweenAlpha(float to, float duration) => node.GetOrAdd<Group>().TweenAlpha(to, duration);

        /// <summary>Swells by a fraction of its size and springs back.</summary>
        public Tween PunchScale(float amount, float duration, int swings = 3) =>
            node.Punch(duration, swings, swing => node.Flourish with { Scale = new Vector2(1 + amount * swing) });

        // Replaces only Offset in the current Flourish, so punches of scale and rotation can
        // overlap with it.
        public Tween PunchPosition(Vector2 amount, float duration, int swings = 6) =>
            node.Punch(duration, swings, swing => node.Flourish with { Offset = amount * swing });

        public Tween PunchRotation(float degrees, float duration, int swings = 6) =>
            node.Punch(duration, swings, swing => node.Flourish with { Angle = degrees * swing });

        /// <summary>Hops to a point on the stage, rising <paramref name="height"/> above the straight line.</summary>
        public Tween<Vector2> Jump(Vector2 to, float height, float duration, int jumps = 1) =>
            node.Travel(
                to,
                duration,
                (from, end, t) =>
                    Vector2.Lerp(from, end, t) + Vector2.UnitY * height * Easing.Arc(MathUtil.Repeat(t * jumps, 1))
            );

        /// <summary>Follows a smooth path on the stage from where it is through the points, equal time for each leg.</summary>
        public Tween<Vector2> TweenPath(IReadOnlyList<Vector2> points, float duration) =>
            node.Travel(points[^1], duration, (from, _, t) => AlongPath(from, points, t));

        public Vector2 GetPosition(PositionSpace space) =>
            space switch
            {
                PositionSpace.Local => node.LocalPosition,
                PositionSpace.Anchored => node.AnchoredPosition,
                _ => node.Position,
            };

        // Must pair each space with the same property as GetPosition, because TweenX and TweenY
        // read through one and write through the other.
        public void SetPosition(PositionSpace space, Vector2 value)
        {
            if (space == PositionSpace.Local)
                node.LocalPosition = value;
            else if (space == PositionSpace.Anchored)
                node.AnchoredPosition = value;
            else
                node.Position = value;
        }

        /// <summary>Kills every tween that this node owns.</summary>
        public void KillTweens(bool complete = false) => Tween.KillAll(node, complete);

        // Linear ease hands Wobble the plain share of time instead of the default OutQuad. OnKill
        // also runs after completion, so a punch cut short returns to rest too: pose(0) gives
        // scale 1, offset 0 or angle 0.
        private Tween Punch(float duration, int swings, Func<float, Flourish> pose) =>
            Tween
                .Progress(duration, t => node.Flourish = pose(Easing.Wobble(t, swings)))
                .SetEase(Ease.Linear)
                .OnKill(() => node.Flourish = pose(0))
                .SetOwner(node);

        // The route receives the start, the target and the progress. Linear is only the preset; a
        // later SetEase replaces it.
        private Tween<Vector2> Travel(Vector2 to, float duration, Func<Vector2, Vector2, float, Vector2> route) =>
            new Tween<Vector2>(() => node.Position, value => node.Position = value, to, duration, route)
                .SetEase(Ease.Linear)
                .SetOwner(node);
    }

    public static Tween<float> TweenAlpha(this Group group, float to, float duration) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, to, duration).SetOwner(group.Node);

    /// <summary>A Catmull-Rom spline through the start and the points.</summary>
    private static Vector2 AlongPath(Vector2 start, IReadOnlyList<Vector2> points, float progress)
    {
        // Index 0 is the start and 1 to Count are the points; indices beyond either end repeat the
        // end point, giving the outer legs a neighbour.
        Vector2 Point(int index) => index <= 0 ? start : points[Math.Min(index, points.Count) - 1];

        // With 3 points, progress 0.5 gives 1.5: leg 1, halfway. Progress 1 gives 3, which the
        // clamp turns into leg 2 with t = 1, the last point.
        var leg = MathUtil.Clamp((int)(progress * points.Count), 0, points.Count - 1);
        var t = progress * points.Count - leg;
        var (a, b, c, d) = (Point(leg - 1), Point(leg), Point(leg + 1), Point(leg + 2));
        // Yields b at t = 0 and c at t = 1. The slope at b is (c - a) / 2, which the leg before
        // also ends with, so the path has no kinks.
        return b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    }
}
