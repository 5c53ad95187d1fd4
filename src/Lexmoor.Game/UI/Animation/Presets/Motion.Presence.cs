namespace LexmoorSolitaire;

// An entrance switches its node on. An exit switches it off and leaves it in its ordinary pose, so that either an
// entrance or a plain SetActive can bring it back. When two overlap on one node, the later one takes over.
public static partial class Motion
{
    private const float SlideDistance = 320;

    private static readonly Flourish DialogAway = new(new Vector2(0, -60), new Vector2(0.82f));

    public static MotionClip Show(Node node) => FadeIn(node, 0);

    public static MotionClip Hide(Node node) => FadeOut(node, 0);

    public static MotionClip FadeIn(Node node, float duration = Normal) =>
        Enter(node, Flourish.None, duration, Ease.Linear, fadeShare: 1);

    public static MotionClip FadeOut(Node node, float duration = Normal) =>
        Leave(node, Flourish.None, duration, Ease.Linear, fadeShare: 1);

    public static MotionClip PopIn(Node node, float duration = Slow) =>
        Enter(node, Flourish.Scaled(0.2f), duration, Ease.OutBack);

    public static MotionClip PopOut(Node node, float duration = Normal) =>
        Leave(node, Flourish.Scaled(0.2f), duration, Ease.InBack);

    /// <summary>Slides in from a side, given as an <see cref="Anchor"/> such as <see cref="Anchor.Bottom"/>.</summary>
    public static MotionClip SlideIn(Node node, Vector2 side, float distance = SlideDistance, float duration = Slow) =>
        Enter(node, Towards(side, distance), duration, Ease.OutCubic);

    public static MotionClip SlideOut(
        Node node,
        Vector2 side,
        float distance = SlideDistance,
        float duration = Normal
    ) => Leave(node, Towards(side, distance), duration, Ease.InCubic);

    /// <summary>Comes down from above the page like a seal, and lands with a bump.</summary>
    public static MotionClip Stamp(Node node, float duration = Normal) =>
        Enter(node, new Flourish(Vector2.Zero, new Vector2(2.6f), -18), duration, Ease.InQuad)
            .Then(Pulse(node, 0.9f, Quick));

    /// <summary>Falls into place and bounces.</summary>
    public static MotionClip DropIn(Node node, float height = 500, float duration = 0.6f) =>
        Enter(node, Towards(Anchor.Top, height), duration, Ease.OutBounce, fadeShare: 0.2f);

    /// <summary>Appears, drifts upwards and is gone, like points scored.</summary>
    public static MotionClip FloatAway(Node node, float rise = 120, float duration = 0.9f) =>
        PopIn(node, duration * 0.3f).Then(Leave(node, Towards(Anchor.Top, rise), duration * 0.7f, Ease.InOutSine));

    public static MotionClip DialogIn(Node dialog) => Enter(dialog, DialogAway, 0.32f, Ease.OutBack);

    /// <summary>Leaves the dialog switched on but invisible: hiding it is up to the layer stack.</summary>
    public static MotionClip DialogOut(Node dialog) =>
        Leave(dialog, DialogAway, 0.18f, Ease.InQuad, fadeShare: 1, hides: false);

    private static Flourish Towards(Vector2 side, float distance) =>
        Flourish.Shifted((side - Anchor.Center) * 2 * distance);

    private static MotionClip Enter(Node node, Flourish away, float duration, Ease ease, float fadeShare = 0.45f)
    {
        var presence = node.GetOrAdd<Presence>();
        var owner = new object();
        void Apply(float t) =>
            presence.TryShow(owner, t, Flourish.Lerp(away, Flourish.None, ease.Evaluate(t)), t / fadeShare);
        void Begin()
        {
            Apply(0);
            node.SetActive(true);
        }
        return Of(node, new ActionSpan(0, duration, Apply) { Begin = Begin, HoldsBefore = true });
    }

    private static MotionClip Leave(
        Node node,
        Flourish away,
        float duration,
        Ease ease,
        float fadeShare = 0.45f,
        bool hides = true
    )
    {
        var presence = node.GetOrAdd<Presence>();
        var owner = new object();
        void Apply(float t)
        {
            var isShown = presence.TryShow(
                owner,
                t,
                Flourish.Lerp(Flourish.None, away, ease.Evaluate(t)),
                (1 - t) / fadeShare
            );
            if (!isShown || t < 1 || !hides)
                return;
            presence.TryShow(owner, t, Flourish.None, 1);
            node.SetActive(false);
        }
        return Of(node, new ActionSpan(0, duration, Apply) { Begin = () => Apply(0), HoldsBefore = true });
    }

    /// <summary>Remembers which entrance or exit is in charge of its node.</summary>
    private sealed class Presence : Component
    {
        private object? _owner;

        /// <summary>Progress 0 takes the node over; later steps count only while nobody else has.</summary>
        public bool TryShow(object owner, float progress, Flourish pose, float alpha)
        {
            if (progress == 0)
                _owner = owner;
            if (_owner != owner || IsDestroyed)
                return false;
            Node.Flourish = pose;
            Node.GetOrAdd<Group>().Alpha = alpha;
            return true;
        }
    }
}
