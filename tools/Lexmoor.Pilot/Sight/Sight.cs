using System.Text.RegularExpressions;
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>What a player can see and reach in one frame.</summary>
internal sealed class Sight
{
    private const float FaintestVisible = 0.1f;

    /// <summary>Where a target is tried, as shares of its size from its centre; cards are often partly covered.</summary>
    private static readonly Vector2[] Probes =
    [
        new(0, 0),
        new(0, -0.35f),
        new(0, 0.35f),
        new(-0.35f, 0),
        new(0.35f, 0),
    ];

    private readonly List<ShownGraphic> _shown =
    [
        .. Renderer.ShownGraphics().Where(shown => shown.Alpha >= FaintestVisible),
    ];

    public static Sight Look() => new();

    /// <summary>The texts on screen, topmost first.</summary>
    public IEnumerable<Target> Texts => Labels(_ => true);

    /// <summary>Everything that would hear a tap now.</summary>
    public IEnumerable<Target> Tappable =>
        Stage
            .Root.Subtree(includeInactive: false)
            .Where(Listens)
            .Select(Target)
            .Where(target => target.Obstacle is null && Listener(HitTest.Topmost(target.Point)) == target.Node);

    /// <summary>
    /// The nodes called "#NAME", or "#ANCESTOR/NAME" at any depth, or the labels that read TEXT; failing those, the labels that
    /// contain it as whole words. Case and line breaks do not matter.
    /// </summary>
    public IReadOnlyList<Target> Find(string query)
    {
        if (query is ['#', .. var name])
        {
            var steps = name.Split('/');
            var named = Stage
                .Root.Subtree(includeInactive: false)
                .Where(node => node.Name == steps[^1] && steps.All(node.Path.Contains));
            return [.. named.Where(IsShown).Reverse().Select(Target)];
        }
        var words = new Regex($@"(?<!\w){Regex.Escape(query)}(?!\w)", RegexOptions.IgnoreCase);
        List<Target> exact = [.. Labels(text => text.Equals(query, StringComparison.OrdinalIgnoreCase))];
        return exact.Count > 0 ? exact : [.. Labels(words.IsMatch)];
    }

    public Target Target(Node node) => Aim(node, "", node.WorldRect);

    /// <summary>Whether anything of the node or below it can be seen.</summary>
    public bool Shows(Node node) => _shown.Any(shown => shown.Graphic.Node.IsWithin(node));

    private static bool Listens(Node node) => node.GetEnabled<IPressHandler>() is not null;

    private static Node? Listener(Node? hit) => hit is null || Listens(hit) ? hit : Listener(hit.Parent);

    private static Target Aim(Node node, string text, Rect area)
    {
        var tries = Probes.Select(probe => Try(node, text, area.Center + probe * area.Size));
        return tries.FirstOrDefault(target => target.Obstacle is null) ?? tries.First();
    }

    private static Target Try(Node node, string text, Vector2 point)
    {
        var hit = HitTest.Topmost(point);
        var listener = Listener(hit);
        var isOwn = hit is not null && (hit.IsWithin(node) || (listener is not null && listener == Listener(node)));
        var isCovered = hit is not null && !isOwn && IsInFront(hit, node);
        var obstacle =
            isCovered ? $"is covered by {hit!.Path}"
            : !Screen.Rect.Contains(point) ? "is off the screen"
            : !Pointer.EventsEnabled ? "cannot be tapped while input is switched off"
            : listener?.GetEnabled<Control>() is { IsListening: false } ? "is disabled"
            // Home's controls take taps through its arrival, but nobody answers them until its input starts.
            : IsHomeArriving(listener ?? hit) ? "is on home, which answers nothing until its arrival is over"
            // A node that is hit but has no handler is one that the game finds by polling.
            : hit is null || (listener is null && !hit.IsWithin(node)) || (text.Length == 0 && !isOwn)
                ? "does not take taps"
            : null;
        return new Target(node, text, point, isCovered, obstacle);
    }

    // Until its input starts, home's states (its arrival: the intro, the star chest's flights, the pending dialogs)
    // run with nobody answering its own controls.
    private static bool IsHomeArriving(Node? node) =>
        node is not null
        && GameFacts.StateMachine?.GameState is LxStateHomeGroup and not LxStateHomeInputGroup
        && LxHome.IsLoaded
        && (node.IsWithin(LxHome.View.HomeUICanvas.Node) || node.IsWithin(LxHome.View.NavBarCanvas.Node));

    private static bool IsInFront(Node node, Node other)
    {
        var (order, otherOrder) = (SortOrder(node), SortOrder(other));
        return order != otherOrder ? order > otherOrder : Place(node).AsSpan().SequenceCompareTo(Place(other)) > 0;

        static int SortOrder(Node? node) => node is null ? 0 : node.SortOrder ?? SortOrder(node.Parent);
        static int[] Place(Node node) => node.Parent is null ? [] : [.. Place(node.Parent), node.SiblingIndex];
    }

    private static bool IsShown(Node node)
    {
        var alpha = 1f;
        for (var above = node; above is not null; above = above.Parent)
            alpha *= above.Get<Layer>() is { Enabled: false } ? 0 : above.GetEnabled<Motor.Group>()?.Alpha ?? 1;
        return alpha >= FaintestVisible && node.WorldRect.Overlaps(Screen.Rect);
    }

    private IEnumerable<Target> Labels(Func<string, bool> matches) =>
        from shown in Enumerable.Reverse(_shown)
        where shown.Graphic is Label
        let words = ((Label)shown.Graphic).PlainText.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)
        let text = string.Join(' ', words)
        where text.Length > 0 && matches(text)
        select Aim(shown.Graphic.Node, text, shown.VisibleArea);
}
