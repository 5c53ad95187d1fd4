namespace LexmoorSolitaire;

/// <summary>What the home screen's states share.</summary>
public sealed class LxHomeResources;

/// <summary>The home screen.</summary>
public sealed class LxHomeView : VtView
{
    public readonly UILayerStack Layers;
    public readonly LxToolTipLayer TooltipLayer;

    public LxHomeView() =>
        Kit.Layout(
            this,
            Kit.Overlay(Kit.View(new UILayerStack(LayerViews.Home), out Layers), Kit.View(out TooltipLayer))
        );

    public Task RefreshDynamicLtoAsync() => Task.CompletedTask;
}

/// <summary>Enters the home screen.</summary>
public sealed class LxStateHomeEnter : VtState
{
    protected override void OnStart(VtState? previous) => StartNextState<LxStatePuzzleEnter>();
}
