namespace LexmoorSolitaire.Tests;

/// <summary>The game state under a test's dialogs: it lends them the layer stack on the stage, and keeps the payload
/// that the last of them closed with.</summary>
internal sealed class DialogOpener : VtState, ILXAnalyticsScreenViewSource, ILxLayerStackOwner
{
    public (string Name, string Category) AnalyticsScreenNameAndCategory => ("test", "test");

    public UILayerStack Layers => Stage.Root.GetInChildren<UILayerStack>()!;

    public LxToolTipLayer? Tooltips => Stage.Root.GetInChildren<LxToolTipLayer>();

    public object? ResumedWith { get; private set; }

    protected override void OnStart(VtState? previous) { }

    protected override void OnResume(VtState previous) => ResumedWith = StateMachine.GetPayloadAllowNull<object>();
}
