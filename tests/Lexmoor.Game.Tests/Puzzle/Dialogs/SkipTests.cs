/*
 * Opens a skippable dialog as a modal state and checks what a skip tap does, depending on whether
 * the dialog is already leaving.
 */
namespace LexmoorSolitaire.Tests;

public sealed class SkipTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);

    public SkipTests()
    {
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ASkipTapSkipsTheScreensAfterAndClosesOnlyADialogNotYetLeaving(bool leaving, bool closes)
    {
        Host.Step();
        App.GlobalLogic.TapToSkip = false;
        _machine.PushModal(new Celebration());
        Host.Run(0.2);
        var dialog = (Celebration)_machine.ModalStates.Single();

        // BeginSkip returns true when it closes the dialog itself and false when the dialog was
        // already on its way out. Either way the skip flag is set and the dialog takes no more
        // input.
        Assert.Equal(closes, dialog.Skip(leaving));
        Assert.True(App.GlobalLogic.TapToSkip);
        Assert.False(dialog.Dialog.IsInteractable());
    }

    private sealed class Celebration : LxStatePuzzleSkippableDialog<LxBasicConfirmationDialog>
    {
        /// <summary>
        /// Makes the base's dialog readable from the test.
        /// </summary>
        public new LxBasicConfirmationDialog Dialog => base.Dialog;

        public bool Skip(bool leaving)
        {
            // Sets the leaving state directly, so no exit has to be played first.
            TransitionOutStarted = leaving;
            return BeginSkip();
        }
    }
}
