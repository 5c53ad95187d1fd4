namespace Vantorra;

/// <summary>Fits its node, which must stretch over the screen, into the safe area.</summary>
public sealed class VtSafeArea : VtScreenFollower
{
    private Vector2 _localScaleCached;

    protected override void OnAwake()
    {
        _localScaleCached = Node.LocalScale;
        base.OnAwake();
        // At once as well, so that a scene which loads late in a frame is not drawn once under the banner.
        Apply();
    }

    protected override void Apply()
    {
        var area = VtScreenUtil.FlipSafeAreaRectV(VtScreenListener.Instance.SafeAreaUI);
        Node.AnchorMin = area.Min / Screen.Size;
        Node.AnchorMax = area.Max / Screen.Size;
        var layout = Node.GetInParents<VtCanvasScalerController>()?.ScreenLayout ?? VtScreenLayoutSettings.Default;
        Node.LocalScale = _localScaleCached * layout.ScaleFor(area.Size / Screen.Size);
    }
}
