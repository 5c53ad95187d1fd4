using System.Collections;

namespace Vantorra;

/// <summary>Stretches a background inside a safe area back over the whole screen.</summary>
public sealed class VtFullScreenRect : VtScreenFollower
{
    private static readonly VtLogger Logger = new(nameof(VtFullScreenRect));

    private VtSafeArea? _parentSafeArea;

    protected override void OnAwake()
    {
        _parentSafeArea = Node.Parent?.GetInParents<VtSafeArea>();
        if (_parentSafeArea is null)
            Logger.Warn("VtFullScreenRect must be a descendant of a SceneNode with VtSafeArea component.", this);
        else
            base.OnAwake();
    }

    // A frame later the safe area above has fitted itself, whichever of the two started first.
    protected override void OnStart()
    {
        if (_parentSafeArea is not null)
            VtMotorCoroutineRunner.StartCoroutine(FollowAfterAFrame());
    }

    private IEnumerator FollowAfterAFrame()
    {
        yield return null;
        if (!this.IsNull())
            Follow();
    }

    protected override void Apply()
    {
        if (_parentSafeArea.IsNull())
            return;

        var (bottom, top) = (_parentSafeArea.Node.AnchorMin.Y, _parentSafeArea.Node.AnchorMax.Y);
        Node.AnchorMin = new Vector2(0, -2 * bottom);
        Node.AnchorMax = new Vector2(1, top > bottom ? 1 / (top - bottom) : 1);
    }
}
