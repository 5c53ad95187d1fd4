using System.Globalization;
using System.Text;

namespace LexmoorSolitaire;

/// <summary>An invisible overlay that reports a long press and passes ordinary ones on to what lies beneath.</summary>
public sealed class LxHoldTouch : HitArea, IPressHandler
{
    private double? _pointerDownTime;
    private bool _fired;

    public event Action<Node>? OnHoldClick;

    public float HoldDuration { get; set; } = 5;

    /// <summary>Reports as soon as the time has passed, rather than at the release.</summary>
    public bool FireOnTimeout { get; set; }

    private bool HasBeenHeld => Time.UnscaledElapsed - _pointerDownTime > HoldDuration;

    public static LxHoldTouch Create(Node parent, string nameToUse = nameof(LxHoldTouch))
    {
        var size = parent.GetRectTransformBounds(1).Size;
        return parent.AddChild(nameToUse).Floating().Sized(size.X, size.Y).Add<LxHoldTouch>();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        (_pointerDownTime, _fired) = (Time.UnscaledElapsed, false);
        Beneath(pointer)?.OnPointerDown(pointer);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!FireOnTimeout && HasBeenHeld)
        {
            Fire();
            return;
        }
        _pointerDownTime = null;
        Beneath(pointer)?.OnPointerUp(pointer);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!_fired)
            Beneath(pointer)?.OnClick(pointer);
    }

    protected override void OnUpdate()
    {
        if (FireOnTimeout && HasBeenHeld)
            Fire();
    }

    /// <summary>Fills <paramref name="results"/> with everything under the pointer, topmost first, except the nodes
    /// of other hold overlays, which never take an event passed on by this one.</summary>
    public void GetHits(string callerName, PointerEvent pointerEvent, List<Node> results)
    {
        results.Clear();
        results.AddRange(HitTest.All(pointerEvent.Position));
        for (var i = results.Count - 1; i >= 0; i--)
        {
            if (results[i].Get<LxHoldTouch>() is { } other && other != this)
                results.RemoveAt(i);
        }
    }

    public static void Log(string message) => Motor.Log.Info("[LxHoldTouch] " + message);

    /// <summary>Logs what a pointer hit: the count, then each node with its parent's name.</summary>
    public static void LogHits(string from, IReadOnlyList<Node> results)
    {
        var text = new StringBuilder(
            string.Format(CultureInfo.InvariantCulture, "Raycast hits from {0} : {1}", from, results.Count)
        );
        foreach (var hit in results)
            text.Append('\n')
                .Append("  ")
                .Append(hit.Name)
                .Append(' ')
                .Append(hit.Parent is { } parent ? "(parent: " + parent.Name + ")" : "");
        Log(text.ToString());
    }

    // The nearest handler above the topmost node hit, the overlay itself and other overlays left out.
    private IPressHandler? Beneath(PointerEvent pointer)
    {
        var hits = new List<Node>();
        GetHits(nameof(Beneath), pointer, hits);
        foreach (var hit in hits)
        {
            if (hit != Node && hit.GetInParents<IPressHandler>() is { } handler and not LxHoldTouch)
                return handler;
        }
        return null;
    }

    private void Fire()
    {
        (_pointerDownTime, _fired) = (null, true);
        OnHoldClick?.Invoke(Node);
    }
}
