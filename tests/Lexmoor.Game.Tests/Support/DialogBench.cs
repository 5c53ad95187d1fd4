using System.Reflection;

namespace LexmoorSolitaire.Tests;

/// <summary>
/// Dialogs as home shows them, over a bare opener: its layers are on the stage, and every sound they make is heard.
/// </summary>
internal sealed class DialogBench
{
    public readonly VtStateMachine Machine = new();
    public readonly UILayerStack Layers;
    public readonly List<LxSoundId> Heard = [];

    /// <param name="screen">The screen whose stack the dialogs show on.</param>
    public DialogBench(LayerViews screen = LayerViews.Home)
    {
        Layers = new(screen);
        var audio = LxAudioToolkitController.Create();
        LxAudioLocator.RegisterProvider(audio);
        audio.AddSoundListener(Heard.Add);
        Stage.Root.AddChild(Layers.Node);
    }

    public VtState Opener => Machine.GameState!;

    /// <summary>Starts the opener; a test that must set the app up first calls this after it.</summary>
    public void Start(HeadlessHost host)
    {
        Machine.Start<DialogOpener>();
        host.Step();
    }

    /// <summary>Pushes the dialog's state over the opener and lets it open.</summary>
    public TDialog Open<TState, TDialog>(HeadlessHost host, UILayerableId id)
        where TState : VtState, new()
        where TDialog : LxUILayerableDialog
    {
        Machine.PushModal(Opener.Get<TState>());
        host.Run(1);
        return Layers.Get<TDialog>(id);
    }

    /// <summary>A button the dialog does not have is refused by name, and the dialog stays open.</summary>
    public void AssertRefusesAnUnknownButton<TState>(HeadlessHost host)
        where TState : VtState
    {
        var dialog = Machine.GetActiveState()!.State;
        var answer = typeof(TState).GetMethod("OnButtonClick", BindingFlags.Instance | BindingFlags.NonPublic)!;

        var error = Assert.Throws<TargetInvocationException>(() => answer.Invoke(dialog, [2]));

        Assert.Equal("buttonType", Assert.IsType<ArgumentOutOfRangeException>(error.InnerException).ParamName);
        host.Run(1);
        Assert.Same(dialog, Assert.Single(Machine.ModalStates));
    }
}
