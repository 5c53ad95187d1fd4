/*
 * Runs the profile dialog through a real state machine and layer stack, with taps sent by the
 * host. The constructor opens the dialog and waits until it takes input, so each test starts with
 * it on top. Tests then read the machine's modal states, the name field and the sounds heard.
 */
namespace LexmoorSolitaire.Tests;

/// <summary>The dialog that edits the player's name and portrait, over a bare opener: and its sounds.</summary>
public sealed class PlayerProfileDialogTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();
    private readonly List<LxSoundId> _heard = [];

    public PlayerProfileDialogTests()
    {
        App.ServerTime = new FixedServerTime();
        App.AddressablesManager = new LxAddressableManager(App, null!);
        App.AddressablesManager.InitPortraitAssets();
        LxAudioLocator.RegisterProvider(_audio);
        // Records each sound in the order played, so a test can compare the whole list.
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
        // Set before the dialog is pushed, so no tutorial step comes between the test and the
        // dialog.
        Player.Tutorial.SetCheatTutorialDisabled(true);
        _machine.PushModal(_machine.GameState!.Get<LxStateHomePlayerProfileDialog>());
        Host.RunUntil(Dialog.IsInteractable, 5);
    }

    /// <summary>
    /// Asks the layer stack at each use, so it works only while the dialog's layer is there.
    /// </summary>
    private LxHomePlayerProfileDialog Dialog =>
        _layers.Get<LxHomePlayerProfileDialog>(UILayerableId.LeaderboardProfileDialog);

    [Fact]
    public void ClosingMakesNoSoundBeyondTheButtonsClick()
    {
        // Forgets the sounds made while opening, leaving only those of the close.
        _heard.Clear();
        Host.Tap(Dialog.CloseButton!.Node.Position);
        Host.Run(1);

        Assert.Equal([LxSoundId.ButtonClick], _heard);
        Assert.Empty(_machine.ModalStates);
    }

    [Fact]
    public void ARefusedNameStaysInSightBehindItsErrorAndGivesWayToTheHintAfter()
    {
        Dialog.NameInput.Focus();
        // Two characters are one short of the least allowed, so confirming raises the error dialog
        // over this one.
        Dialog.NameInput.Text = "ab";
        Host.Step();
        Host.Tap(Dialog.ConfirmButton.Node.Position);
        Host.Run(1);
        Assert.IsType<LxStateHomePlayerInputFilteredDialog>(_machine.ModalStates.First());
        Assert.Equal("ab", Dialog.NameInput.Text);

        Host.Tap(_layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton.Node.Position);
        Host.Run(1);
        Assert.IsType<LxStateHomePlayerProfileDialog>(_machine.ModalStates.First());
        Assert.Equal(("", true, true), (Dialog.NameInput.Text, Dialog.NameInput.IsFocused, Dialog.IsInteractable()));
    }
}
