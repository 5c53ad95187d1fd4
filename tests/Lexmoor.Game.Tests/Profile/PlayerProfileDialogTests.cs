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
        _audio.AddSoundListener(_heard.Add);
        Stage.Root.AddChild(_layers.Node);
        _machine.Start<DialogOpener>();
        Host.Step();
        Player.Tutorial.SetCheatTutorialDisabled(true);
        Player.PortraitsDataController.TryGrantDefaultPortraits(App.Configs.GetPortraitsConfig());
        _machine.PushModal(_machine.GameState!.Get<SlowModerationProfileDialog>());
        Host.RunUntil(Dialog.IsInteractable, 5);
    }

    private LxHomePlayerProfileDialog Dialog =>
        _layers.Get<LxHomePlayerProfileDialog>(UILayerableId.LeaderboardProfileDialog);

    [Fact]
    public void ClosingMakesNoSoundBeyondTheButtonsClick()
    {
        _heard.Clear();
        Host.Tap(Dialog.CloseButton!.Node.Position);
        Host.Run(1);

        Assert.Equal([LxSoundId.ButtonClick], _heard);
        Assert.Empty(_machine.ModalStates);
    }

    [Fact]
    public void WhileANameIsCheckedTheDialogTakesNoInput_SoTheSavePressThatEndedTheTypingIsLost()
    {
        var name = Player.PlayerProfile.GetProfile().DisplayName!;
        Type(name);
        Host.Tap(Dialog.ConfirmButton.Node.Position);
        Host.Step();
        Assert.False(Dialog.IsInteractable());

        _machine.ModalStates.OfType<SlowModerationProfileDialog>().Single().Answer.SetResult(new(true, true, name));
        Host.Run(0.1);
        Assert.True(Dialog.IsInteractable());
        Assert.Single(_machine.ModalStates);

        Host.Tap(Dialog.ConfirmButton.Node.Position);
        Host.Run(1);
        Assert.Empty(_machine.ModalStates);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ARefusedNameStaysInSightBehindItsErrorAndGivesWayToTheHintAfter()
    {
        Type("ab");
        Host.Tap(Dialog.ConfirmButton.Node.Position);
        Host.Run(1);
        Assert.IsType<LxStateHomePlayerInputFilteredDialog>(_machine.ModalStates.First());
        Assert.Equal("ab", Dialog.NameInput.Text);

        Host.Tap(_layers.Get<LxBasicInfoDialog>(UILayerableId.BasicInfoDialog).ConfirmButton.Node.Position);
        Host.Run(1);
        Assert.IsType<SlowModerationProfileDialog>(_machine.ModalStates.First());
        Assert.Equal(("", true, true), (Dialog.NameInput.Text, Dialog.NameInput.IsFocused, Dialog.IsInteractable()));
    }

    private void Type(string name)
    {
        Dialog.NameInput.Focus();
        Dialog.NameInput.Text = name;
        Host.Step();
    }

    /// <summary>The profile dialog over a moderation that answers when the test says so.</summary>
    private sealed class SlowModerationProfileDialog : LxStateHomePlayerProfileDialog
    {
        public TaskCompletionSource<ContentModerationResponse> Answer { get; } = new();

        protected override UserContentFilter CreateContentFilter() =>
            new(App.Configs.GetProfanityLocalConfig(), new Channel(this));

        private sealed class Channel(SlowModerationProfileDialog dialog) : IContentModerationChannel
        {
            public Task<ContentModerationResponse> ModerateContent(
                string content,
                ContentFilterType filterType,
                CancellationToken cancellation
            ) => dialog.Answer.Task;
        }
    }
}
