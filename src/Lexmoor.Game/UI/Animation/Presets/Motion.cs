namespace LexmoorSolitaire;

/// <summary>The game's animation presets, so that everything moves alike and a new animation costs a line.</summary>
public static partial class Motion
{
    /// <summary>The lengths of transitions, in seconds.</summary>
    public const float Quick = 0.15f,
        Normal = 0.25f,
        Slow = 0.35f;

    /// <summary>Calls <paramref name="apply"/> with eased progress from 0 to 1: the preset that all others are made of.</summary>
    /// <param name="begin">Runs just before the first step of each play, to read a starting value.</param>
    public static MotionClip Animate(
        Node node,
        float duration,
        Action<float> apply,
        Ease ease = Ease.Linear,
        Action? begin = null
    ) => Of(node, new ActionSpan(0, duration, t => apply(ease.Evaluate(t))) { Begin = begin });

    public static MotionClip Wait(float seconds) => new() { Duration = seconds };

    /// <summary>Tells code that a play has come this far; a cancel skips it.</summary>
    public static MotionClip Signal(Action signal) => new() { Signals = [new SignalMarker(0, signal)] };

    /// <summary>Makes a change that belongs to the picture, so it also happens when a cancel jumps to the end.</summary>
    public static MotionClip Set(Action change) => new() { Spans = [new ActionSpan(0, 0, _ => change())] };

    public static MotionClip Sequence(params MotionClip[] clips) =>
        clips.Aggregate(Wait(0), (sequence, next) => sequence.Then(next));

    public static MotionClip Together(params MotionClip[] clips) =>
        clips.Aggregate(Wait(0), (group, next) => group.With(next));

    /// <summary>Gives each node the same preset, each a little later than the one before.</summary>
    public static MotionClip Stagger(IEnumerable<Node> nodes, Func<Node, MotionClip> preset, float gap = 0.06f) =>
        Together([.. nodes.Select((node, index) => preset(node).After(index * gap))]);

    /// <summary>Plays controllers of any kind one after another, such as a clip and then a reward flight.</summary>
    public static SequenceController Sequence(params TimedController[] steps) => Group(steps, suspend: true);

    /// <summary>Plays controllers of any kind at once, and continues when all have.</summary>
    public static SequenceController Together(params TimedController[] parts) => Group(parts, suspend: false);

    /// <summary>Named states, of which one plays at a time; the first is the default.</summary>
    public static AnimatorController States(Node node, params (string Name, MotionClip Clip)[] states)
    {
        var controller = new AnimatorController { Target = Animator(node, states), DefaultState = states[0].Name };
        controller.AnimationStates.AddRange(
            states.Select(state => new AnimatorController.AnimationStateInfo(
                state.Name,
                state.Clip.Duration,
                state.Clip.Loops
            )
            {
                WaitType = AnimatorController.WaitType.Seconds,
                WaitSeconds = WaitOf(state.Clip),
            })
        );
        return node.Add(controller);
    }

    /// <summary>Like <see cref="States"/>, for a character whose animations are played on tracks.</summary>
    public static SkelanimController Character(Node node, params (string Name, MotionClip Clip)[] states)
    {
        var controller = new SkelanimController { Target = Animator(node, states), DefaultState = states[0].Name };
        controller.States.AddRange(
            states.Select(state => new SkelanimController.SkelanimInfo(
                state.Name,
                state.Clip.Duration,
                state.Clip.Loops
            )
            {
                WaitType = SkelanimController.WaitType.Seconds,
                WaitSeconds = WaitOf(state.Clip),
            })
        );
        return node.Add(controller);
    }

    /// <summary>A bare animator, for code that switches states and never waits for them.</summary>
    public static Animator Animator(Node node, params (string Name, MotionClip Clip)[] states)
    {
        var animator = new Animator();
        animator.States.AddRange(
            states.Select(state => new AnimatorState(state.Name, state.Clip.ToTimeline(), state.Clip.Loops))
        );
        return node.Add(animator);
    }

    /// <summary>Lets a label count to a new number.</summary>
    public static LxTextRollUpEase RollUp(Label label, float duration = 0.6f) =>
        label.Node.Add(new LxTextRollUpEase(label) { Duration = duration });

    /// <summary>Plays tween components together, for steps that code finds and aims before each play.</summary>
    public static TweenkitController Tweens(Node node, params CustomTweenkitAnimation[] tweens)
    {
        var controller = new TweenkitController();
        controller.Tweenkits.AddRange(tweens.Select(tween => tween.IsAttached ? tween : node.Add(tween)));
        return node.Add(controller);
    }

    private static float WaitOf(MotionClip clip) => clip.ContinueTime ?? (clip.Loops ? 0 : clip.Duration);

    private static MotionClip Of(Node node, ActionSpan span) =>
        new()
        {
            Host = node,
            Spans = [span],
            Duration = (float)span.Duration,
        };

    private static SequenceController Group(TimedController[] children, bool suspend)
    {
        var sequence = new SequenceController();
        sequence.TimedControllerInfos.AddRange(
            children.Select(child => new SequenceController.ControllerInfo(child, SuspendSequence: suspend))
        );
        return children[0].Node.Add(sequence);
    }
}
