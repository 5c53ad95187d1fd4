namespace LexmoorSolitaire;

// These change the node for good, starting from wherever it is when their turn comes.
public static partial class Motion
{
    /// <summary>Flights are drawn above every layer, whatever they start from or land on.</summary>
    private const int FlightSortOrder = 500;

    private static readonly Curve[] FlightCurvesX =
    [
        Curve.Through((0, 0), (0.3f, -0.22f), (1, 1)),
        Curve.Through((0, 0), (0.3f, -0.08f), (1, 1)),
        Curve.Through((0, 0), (0.35f, 0.3f), (1, 1)),
        Curve.Through((0, 0), (0.35f, 0.6f), (1, 1)),
    ];

    private static readonly Curve[] FlightCurvesY =
    [
        Curve.Through((0, 0), (0.3f, -0.12f), (0.7f, 0.35f), (1, 1)),
        Curve.Through((0, 0), (0.3f, -0.04f), (0.7f, 0.4f), (1, 1)),
        Curve.Through((0, 0), (0.3f, 0.08f), (0.7f, 0.45f), (1, 1)),
    ];

    /// <summary>Flies in an arc to a point on the stage that is asked for in every frame.</summary>
    public static MotionClip FlyTo(Node node, Func<Vector2> target, float duration = 0.5f, float arc = 160) =>
        Change(
            node,
            duration,
            Ease.InOutCubic,
            () => node.Position,
            (from, t) => node.Position = Vector2.Lerp(from, target(), t) + Vector2.UnitY * arc * Easing.Arc(t)
        );

    /// <summary>Moves to an anchored position.</summary>
    public static MotionClip MoveTo(Node node, Vector2 to, float duration = Slow, Ease ease = Ease.InOutCubic) =>
        Change(
            node,
            duration,
            ease,
            () => node.AnchoredPosition,
            (from, t) => node.AnchoredPosition = Vector2.Lerp(from, to, t)
        );

    public static MotionClip ScaleTo(Node node, float to, float duration = Normal, Ease ease = Ease.OutBack) =>
        Change(
            node,
            duration,
            ease,
            () => node.LocalScale,
            (from, t) => node.LocalScale = Vector2.Lerp(from, new Vector2(to), t)
        );

    public static MotionClip RotateTo(Node node, float degrees, float duration = Normal, Ease ease = Ease.InOutCubic) =>
        Change(
            node,
            duration,
            ease,
            () => node.LocalRotation,
            (from, t) => node.LocalRotation = MathUtil.LerpUnclamped(from, degrees, t)
        );

    public static MotionClip FadeTo(Node node, float alpha, float duration = Normal)
    {
        var group = node.GetOrAdd<Group>();
        return Change(
            node,
            duration,
            Ease.Linear,
            () => group.Alpha,
            (from, t) => group.Alpha = MathUtil.Lerp(from, alpha, t)
        );
    }

    /// <summary>Reward items that leave the middle of <paramref name="origin"/>, each on its own curve.</summary>
    /// <param name="most">How many items there are; <see cref="DooberController.Prepare"/> says how many fly.</param>
    public static DooberController RewardFlight(Node origin, Sprite? sprite, int most = 8, float size = 96) =>
        RewardFlight<DooberController>(origin, sprite, most, size);

    /// <inheritdoc cref="RewardFlight(Node, Sprite, int, float)"/>
    public static T RewardFlight<T>(Node origin, Sprite? sprite, int most = 8, float size = 96)
        where T : DooberController, new()
    {
        var container = origin.AddChild(new Node("Doobers").Floating());
        // The gaps grow with every launch; this has the last item away within about half a second.
        var controller = new T { DelayBetween = MathF.Min(0.1f, 1.2f / (most * most)) };
        for (var i = 0; i < most; i++)
            controller.Doobers.Add(Doober(container.AddChild(new Node("Doober").Hidden()), sprite, size));
        return container.Add(controller);
    }

    private static DooberController.DooberingComponents Doober(Node root, Sprite? sprite, float size)
    {
        const float duration = 0.65f;
        root.Size = new Vector2(size);
        root.SortOrder = FlightSortOrder;
        root.Floating();
        var image = root.Add(new Image(sprite) { Fit = ImageFit.Contain });
        var label = root.AddChild(new Node("Amount") { Size = new Vector2(size * 2.5f, size * 0.5f) }.At(Anchor.Bottom))
            .Add(
                new Label
                {
                    FontSize = size * 0.42f,
                    Wrap = false,
                    OutlineWidth = 4,
                }
            );

        var arc = new LxMoveToCurve
        {
            Duration = duration,
            EaseAnimSelectX = FlightCurvesX,
            EaseAnimSelectY = FlightCurvesY,
        };
        var swell = Curve.Through((0, 0.3f), (0.25f, 1.15f), (1, 0.7f));
        var grow = new TweenAnimation(
            (node, seconds) => Tween.Progress(seconds, t => node.Flourish = Flourish.Scaled(swell.Evaluate(t)))
        )
        {
            Duration = duration,
        };
        return new(root, Tweens(root, arc, grow), label, image);
    }

    private static MotionClip Change<T>(Node node, float duration, Ease ease, Func<T> read, Action<T, float> write)
        where T : struct
    {
        T from = default;
        return Animate(node, duration, t => write(from, t), ease, begin: () => from = read());
    }
}
