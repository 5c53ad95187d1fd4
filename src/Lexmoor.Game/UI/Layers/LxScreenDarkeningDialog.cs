namespace LexmoorSolitaire;

/// <summary>Darkens the layers below it and keeps the pointer from them.</summary>
public sealed class LxScreenDarkeningDialog : LxDialog, IUILayerable
{
    public LxScreenDarkeningDialog()
        : this(0) { }

    /// <param name="footGap">How much of the foot of the screen to leave to a bar that darkens itself.</param>
    public LxScreenDarkeningDialog(float footGap) => LayoutScreen(Kit.Scrim().Stretched(new Insets(0, 0, 0, footGap)));

    public UILayerableId UILayerableId => UILayerableId.DarkeningLayer;

    protected override void OnEnable() => InTransition.TryPlay();
}
