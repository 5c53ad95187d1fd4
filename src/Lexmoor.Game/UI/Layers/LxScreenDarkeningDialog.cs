namespace LexmoorSolitaire;

/// <summary>Darkens the layers below it and keeps the pointer from them.</summary>
public sealed class LxScreenDarkeningDialog : LxDialog, IUILayerable
{
    public LxScreenDarkeningDialog() => LayoutScreen(Kit.Scrim());

    public UILayerableId UILayerableId => UILayerableId.DarkeningLayer;

    protected override void OnEnable() => InTransition.TryPlay();
}
