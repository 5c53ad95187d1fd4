namespace Vantorra;

/// <summary>Makes its node cover the screen, scaled so that its children can be laid out at a reference size.</summary>
public sealed class VtCanvasScalerController(VtScreenLayoutSettings screenLayout) : Component
{
    public VtScreenLayoutSettings ScreenLayout { get; } = screenLayout;

    protected override void OnAwake()
    {
        var reference = new Vector2(ScreenLayout.ReferenceScreenWidth, ScreenLayout.ReferenceScreenHeight);
        var scale = ScreenLayout.ScaleFor(Screen.Size / reference);
        Node.At(Anchor.Center).Scaled(scale).Size = Screen.Size / scale;
    }
}
