/*
 * Lets timelines built by an overlay act on nodes that belong to its card. Throb builds a timeline
 * and records in ExternalBindings the name of the node it needs, and the card supplies nodes by
 * name through TargetAnimationBindings or SetTargetBinding. SetAnimationTrackBindings then matches
 * the two. Supplying a node only changes the lookup, so that method has to run afterwards for a
 * timeline to reach it.
 */
namespace LexmoorSolitaire;

/// <summary>An overlay whose timelines move parts of the card that wears it, which it knows only by name.</summary>
public abstract class LxAnimationBindingPanel : VtPanel
{
    public const string CardTarget = "Card";
    public const string PointsTarget = "Points";

    private readonly Dictionary<string, Node> _targetLookup = [];

    public enum TrackBindingType
    {
        SceneNode,
        Animator,
        Image,
        ClipExternalReference,
    }

    public IReadOnlyList<TargetBindings> TargetAnimationBindings
    {
        get;
        // Starts the lookup afresh, so names set earlier through SetTargetBinding are lost.
        // Entries with an empty name are left out, and the last of two equal names wins.
        set
        {
            field = value;
            _targetLookup.Clear();
            foreach (var (name, target) in value.Where(binding => binding.Name.Length > 0))
                SetTargetBinding(name, target);
        }
    } = [];

    protected List<ExternalPlayableBindings> ExternalBindings { get; } = [];

    public void SetTargetBinding(string name, Node target) => _targetLookup[name] = target;

    public Node? GetTargetBinding(string name) => _targetLookup.GetValueOrDefault(name);

    public void SetAnimationTrackBindings()
    {
        foreach (var binding in ExternalBindings)
        {
            // A binding whose name has no node yet is passed over without an error, and a later
            // call can still bind it.
            if (
                GetTargetBinding(binding.TargetName) is { } target
                && binding.Controller.GetTarget<VtTimelineDirector>() is { } director
            )
                Bind(director, binding, target);
        }
    }

    /// <summary>A timeline that swells or shrinks a named part of the card and lets it spring back.</summary>
    protected TimedController Throb(string targetName, float peak, float seconds)
    {
        var track = new VtTweenScaleXYTrack();
        // The clips meet at 35% of the time: with 0.6 seconds, the way to the peak takes 0.21 and
        // the way back to 1 takes 0.39.
        track.Add(new VtTweenClip(new VtTweenFloatData(1, peak)), 0, seconds * 0.35);
        track.Add(new VtTweenClip(new VtTweenFloatData(peak, 1)), seconds * 0.35, seconds * 0.65);
        var director = new VtTimelineDirector(new TimelinePlayer { Timeline = new Timeline(track) });
        var controller = Node.Add(new TimelineController { Target = Node.Add(director) });
        // The defaults of the record fit here: the node itself is bound, to track 0, the only
        // track of this timeline.
        ExternalBindings.Add(new ExternalPlayableBindings(controller, targetName));
        return controller;
    }

    private static void Bind(VtTimelineDirector director, ExternalPlayableBindings binding, Node target)
    {
        // A clip reference is bound by property name and not by track index, so it must not reach
        // SetTrackBinding below.
        if (binding.TargetType == TrackBindingType.ClipExternalReference)
        {
            if (binding.ExternalReferencePropertyName is { Length: > 0 } property)
                director.SetClipBinding(property, target, rebuildGraph: true);
            return;
        }

        object? bound = binding.TargetType switch
        {
            TrackBindingType.Animator => target.Get<Animator>(),
            TrackBindingType.Image => target.Get<Image>(),
            _ => target,
        };
        director.SetTrackBinding(binding.TrackBindingIndex, bound, rebuildGraph: true);
    }

    /// <summary>One track or clip of a timeline, and the name of the target that it acts on.</summary>
    protected readonly record struct ExternalPlayableBindings(
        TimedController Controller,
        string TargetName,
        TrackBindingType TargetType = TrackBindingType.SceneNode,
        int TrackBindingIndex = 0,
        string? ExternalReferencePropertyName = null
    );
}
