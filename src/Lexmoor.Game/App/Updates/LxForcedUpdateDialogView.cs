namespace LexmoorSolitaire;

/// <summary>The full screen that asks for an update: the title's backdrop, and a stack for its dialog.</summary>
public sealed class LxForcedUpdateDialogView : VtView
{
    public readonly UILayerStack Layers;

    public LxForcedUpdateDialogView() =>
        Kit.Layout(
            this,
            Kit.Overlay(Kit.Backdrop(Art.DefaultBackdrop), Kit.View(new UILayerStack(LayerViews.Update), out Layers))
        );
}
