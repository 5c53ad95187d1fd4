namespace Motor;

/// <summary>The tree of everything that is alive, and whether it needs drawing again.</summary>
public static class Stage
{
    private static readonly Queue<SceneObject> Doomed = new();
    private static int _ambientDepth;
    private static double _lastInputAt;

    static Stage() => (Root, Persistent) = Build();

    /// <summary>Covers the screen; its children are the loaded scenes and, on top, <see cref="Persistent"/>.</summary>
    public static Node Root { get; private set; }

    /// <summary>The parent for nodes that outlive every scene.</summary>
    public static Node Persistent { get; private set; }

    /// <summary>True when something visible changed since the last frame was drawn.</summary>
    public static bool IsDirty { get; internal set; } = true;

    /// <summary>True when ambient motion has moved on since the last frame was drawn; it is drawn at a lower rate.</summary>
    public static bool HasAmbientChange { get; internal set; }

    /// <summary>True when something changed that the frame cannot place, so that all of it is drawn again.</summary>
    internal static bool NeedsWholeFrame { get; set; } = true;

    /// <summary>How often <see cref="Invalidate"/> has been called: what was drawn before may look otherwise now.</summary>
    internal static int Invalidations { get; private set; }

    /// <summary>Asks for a new frame, drawn whole: use it for a change that no node's look or place shows.</summary>
    public static void Invalidate()
    {
        Invalidations++;
        NeedsWholeFrame = true;
        MarkChanged();
    }

    /// <summary>
    /// Asks for a new frame after a change that shows in the nodes themselves (where they are, what a graphic shows,
    /// which graphics there are), so that the frame can find where it differs from the last one and draw only there.
    /// </summary>
    /// <param name="node">The node that changed, or whose component did: it notes a change that is not ambient.</param>
    internal static void MarkChanged(Node? node = null)
    {
        node?.NoteChanged();
        if (_ambientDepth > 0)
            HasAmbientChange = true;
        else
        {
            IsDirty = true;
            node?.PlainChange = DrawnFrames;
        }
    }

    /// <summary>
    /// Numbers the listings of the graphics to draw, from one: a change made now is stamped with the number of the next
    /// listing, so that a listing knows which parts of the tree have not changed since the one before it.
    /// </summary>
    internal static int Listing { get; private set; } = 1;

    /// <summary>Starts a listing, and gives its number.</summary>
    internal static int BeginListing() => Listing++;

    /// <summary>
    /// Counts the frames drawn, from one. A node whose <see cref="Node.PlainChange"/> is this one changed since the last
    /// frame by other than ambient motion.
    /// </summary>
    internal static int DrawnFrames { get; private set; } = 1;

    internal static void NoteFrameDrawn() => DrawnFrames++;

    /// <summary>Whether this node or one above it changed since the last frame by other than ambient motion.</summary>
    internal static bool HasPlainChange(Node node)
    {
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.PlainChange == DrawnFrames)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Until the matching <see cref="EndAmbient"/>, what changes on screen is ambient: motion that goes on by itself for
    /// as long as the screen is up, such as breathing, a loop or twinkles, and that needs no frame of its own.
    /// </summary>
    public static void BeginAmbient() => _ambientDepth++;

    public static void EndAmbient() => _ambientDepth--;

    /// <summary>
    /// Makes what changes until the scope is disposed ambient, as <see cref="BeginAmbient"/> does: for a slow change
    /// that the eye does not time, such as a countdown's text, which can wait for the next frame of ambient motion
    /// rather than have one of its own. The layout that it causes follows it there.
    /// </summary>
    public static AmbientScope Ambient()
    {
        BeginAmbient();
        return default;
    }

    /// <summary>Whether what changes now is ambient.</summary>
    internal static bool IsInAmbient => _ambientDepth > 0;

    /// <summary>How long ambient motion goes on after the last input; never ending unless a host sets it. A window
    /// left alone then costs next to nothing, as a still screen draws nothing.</summary>
    public static double AmbientSettleSeconds { get; set; } = double.PositiveInfinity;

    /// <summary>
    /// True once nobody has touched the game for <see cref="AmbientSettleSeconds"/>: ambient motion holds still, or lets
    /// what it shows fade and shows no more, until the next input.
    /// </summary>
    public static bool IsAmbientSettled => Time.UnscaledElapsed - _lastInputAt >= AmbientSettleSeconds;

    internal static void NoteInput() => _lastInputAt = Time.UnscaledElapsed;

    internal static void DestroyLater(SceneObject doomed) => Doomed.Enqueue(doomed);

    internal static void FlushDestroyed()
    {
        while (Doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    internal static void Reset()
    {
        _ambientDepth = 0;
        // The clock starts again from nothing with the next run.
        (_lastInputAt, AmbientSettleSeconds) = (0, double.PositiveInfinity);
        (IsDirty, HasAmbientChange, NeedsWholeFrame) = (true, false, true);
        Root.DestroyNow();
        FlushDestroyed();
        (Root, Persistent) = Build();
    }

    private static (Node Root, Node Persistent) Build()
    {
        var root = Node.CreateStageRoot();
        return (root, root.AddChild("Persistent").Stretched());
    }
}
