namespace LexmoorSolitaire;

/// <summary>The game's owl. She breathes and blinks by herself, and cheers or hoots when asked.</summary>
public sealed class Owl : Component
{
    private const float Aspect = 400f / 440;
    private const float BlinkSeconds = 0.13f;
    private const float SecondsBetweenBlinks = 3.7f;

    private static readonly Vector2 Feet = new(0.5f, 0.06f);
    private static readonly Vector2 LeftShoulder = new(0.185f, 0.55f);
    private static readonly Vector2 RightShoulder = new(0.815f, 0.55f);

    private readonly Node _figure;
    private readonly Node _leftWing;
    private readonly Node _rightWing;
    private readonly Image _restingEyes;
    private readonly Image _restingBeak;
    private readonly Node _face;
    private readonly Image _eyes;
    private readonly Image _beak;
    private Tween? _gesture;

    public Owl(float height = 440) =>
        Kit.Layout(
            this,
            Kit.Box(
                height * Aspect,
                height,
                Part("shadow"),
                Hinged(Feet, Kit.Overlay())
                    .As(out _figure)
                    .Containing(
                        // At rest her wings lie clear of her face, so the face goes with the body into one picture,
                        // and only the wings, which turn as she breathes, are drawn apart.
                        Kit.Overlay(
                                Part("feet"),
                                Part("body"),
                                Part("eyes").As(out _restingEyes),
                                Part("beak").As(out _restingBeak)
                            )
                            .With(new CachedGroup()),
                        Hinged(LeftShoulder, Part("wing-left")).As(out _leftWing),
                        Hinged(RightShoulder, Part("wing-right")).As(out _rightWing),
                        // Raised in a gesture, the wings may cross her face, which is then drawn over them.
                        Kit.Overlay(Part("eyes").As(out _eyes), Part("beak").As(out _beak)).As(out _face).Hidden()
                    )
            )
        );

    /// <summary>Hops twice with her wings up.</summary>
    public Task CheerAsync() =>
        Perform(
            1.1f,
            progress =>
            {
                var hop = MathF.Abs(MathF.Sin(progress * MathF.Tau));
                var spread = Math.Min(1, MathF.Sin(progress * MathF.PI) * 3);
                Pose(lift: hop * 0.14f, stretch: hop * 0.06f, wings: spread * (85 + 35 * hop));
                Face("eyes-happy", "beak-open");
            }
        );

    /// <summary>Puffs herself up and calls twice.</summary>
    public Task HootAsync() =>
        Perform(
            0.9f,
            progress =>
            {
                var call = MathF.Abs(MathF.Sin(progress * MathF.Tau));
                Pose(lift: 0, stretch: call * 0.07f, wings: call * 16);
                Face("eyes-closed", call > 0.4f ? "beak-open" : "beak");
            }
        );

    protected override void OnUpdate()
    {
        if (_gesture is { IsActive: true })
            return;
        ShowFaceOverWings(false);
        var breath = (float)Math.Sin(Time.Elapsed * 2);
        Stage.BeginAmbient();
        try
        {
            // Left alone, she holds her breath with her eyes open.
            if (Stage.IsAmbientSettled)
            {
                Face("eyes", "beak");
                return;
            }
            Pose(lift: 0, stretch: breath * 0.012f, wings: 2 + breath * 2);
            Face(
                Time.Elapsed % SecondsBetweenBlinks > SecondsBetweenBlinks - BlinkSeconds ? "eyes-closed" : "eyes",
                "beak"
            );
        }
        finally
        {
            Stage.EndAmbient();
        }
    }

    // The face is set every frame, so the parts are kept by name rather than their keys built again.
    private static readonly Dictionary<string, Sprite> Drawings = [];

    private static Sprite Drawing(string part) =>
        Drawings.TryGetValue(part, out var drawing) ? drawing : Drawings[part] = Sprite.Load($"owl/{part}");

    private static Node Part(string name) => Kit.Overlay().On(Drawing(name));

    private static Node Hinged(Vector2 pivot, Node part)
    {
        part.Pivot = pivot;
        return part;
    }

    private Task Perform(float seconds, Action<float> pose)
    {
        _gesture?.Kill();
        ShowFaceOverWings(true);
        _gesture = Tween.Progress(seconds, pose).SetEase(Ease.Linear).SetOwner(Node);
        return _gesture.Ended;
    }

    private void Pose(float lift, float stretch, float wings)
    {
        _figure.AnchoredPosition = new Vector2(0, lift * Node.Height);
        _figure.LocalScale = new Vector2(1 - stretch / 2, 1 + stretch);
        _leftWing.LocalRotation = -wings;
        _rightWing.LocalRotation = wings;
    }

    private void Face(string eyes, string beak)
    {
        (_eyes.Sprite, _beak.Sprite) = (Drawing(eyes), Drawing(beak));
        (_restingEyes.Sprite, _restingBeak.Sprite) = (_eyes.Sprite, _beak.Sprite);
    }

    private void ShowFaceOverWings(bool over)
    {
        _face.SetActive(over);
        _restingEyes.Node.SetActive(!over);
        _restingBeak.Node.SetActive(!over);
    }
}
