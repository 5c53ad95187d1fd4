/*
 * Drives modal dialogs on a state machine whose bottom state, Parent, opens them and receives
 * their answers. The constructor puts a layer stack and a tooltip layer on the stage, and Parent
 * finds both there whenever a dialog needs them. A test steps the host, pushes a dialog, usually
 * lets a second pass so that the opening ends, then closes it by tap, back key or code. It then
 * checks the answer, the modal states and the open layers. The small dialog classes at the end
 * differ only in how they open, sound or close.
 */
namespace LexmoorSolitaire.Tests;

public sealed class DialogStateTests : AppTest
{
    private readonly VtStateMachine _machine = new();
    private readonly UILayerStack _layers = new(LayerViews.Home);
    private readonly LxToolTipLayer _tooltips = new();
    private readonly Parent _parent;

    public DialogStateTests()
    {
        Stage.Root.AddChild(_layers.Node);
        Stage.Root.AddChild(_tooltips.Node);
        _machine.Start<Parent>();
        _parent = (Parent)_machine.GameState!;
    }

    /// <summary>
    /// Looked up afresh at each use, so a test reads the layer that the stack gives at that moment.
    /// </summary>
    private LxBasicConfirmationDialog Panel =>
        _layers.Get<LxBasicConfirmationDialog>(UILayerableId.BasicConfirmationDialog);

    /// <summary>
    /// The OK button does not listen until the opening has run, and pressing it then answers true.
    /// </summary>
    [Fact]
    public void IgnoresTapsWhileOpeningAndHandsItsAnswerToTheCaller()
    {
        Host.Step();
        var answer = _parent.Runner.DisplayModalAndGetPayload<Bottom, bool>();
        Assert.False(Panel.OkButton!.IsListening);
        Host.Run(1);

        // The refusal comes as a failed task, not as a throw from the call. Task.Exception wraps
        // the cause in an AggregateException, hence the InnerException.
        var second = _parent.Runner.DisplayModal<Top>();
        Assert.Equal("Cannot display more than one modal dialog at a time.", second.Exception?.InnerException?.Message);

        Host.Tap(Panel.OkButton.Node.Position);
        Assert.True(Await(answer));
        Assert.Empty(_layers.TopState);
    }

    /// <summary>
    /// Closing without animation resumes the opener within the call, but the awaited task completes
    /// only at the next host step. Until then the runner still counts the dialog as open and
    /// refuses another.
    /// </summary>
    [Fact]
    public void TheAnswerComesAtTheFirstUpdateAfterTheOpenerHasResumed()
    {
        Host.Step();
        var answer = _parent.Runner.DisplayModalAndGetPayload<Closer, string>();
        Host.Run(1);

        ((Closer)_machine.ModalStates.Single()).Close("done", animate: false);
        Assert.Equal("done", _parent.ResumedWith);
        Assert.False(answer.IsCompleted);
        Assert.Equal(
            "Cannot display more than one modal dialog at a time.",
            _parent.Runner.DisplayModal<Top>().Exception?.InnerException?.Message
        );

        Host.Step();
        Assert.True(answer.IsCompletedSuccessfully);
        Assert.Equal("done", Await(answer));
    }

    /// <summary>
    /// Asking for object shows the payload itself: the back key sends a real false. Asked for as
    /// bool, a missing payload would read as false too.
    /// </summary>
    [Fact]
    public void TheBackKeyCancels()
    {
        Host.Step();
        var answer = _parent.Runner.DisplayModalAndGetPayload<Bottom, object>();
        Host.Run(1);
        ((ILxBackButtonConsumer)_machine.ModalStates.Single()).OnBackButtonPressed();
        Assert.Equal(false, Await(answer));
    }

    /// <summary>
    /// The dialog is closed again before the call that pushes it has returned, yet the task must
    /// still deliver "gone".
    /// </summary>
    [Fact]
    public void ADialogThatClosesWithinItsStartStillAnswers()
    {
        Host.Step();
        Assert.Equal("gone", Await(_parent.Runner.DisplayModalAndGetPayload<Impatient, string>()));
    }

    /// <summary>
    /// The string "gone" cannot be read as an int, so the awaited answer is 0. Parent reads the
    /// same payload as object when it resumes and still gets the string.
    /// </summary>
    [Fact]
    public void AnAnswerOfAnotherTypeReadsAsTheDefaultAndTheOpenerStillResumesWithIt()
    {
        Host.Step();
        var answer = _parent.Ask<Impatient, int>();
        Assert.Equal(0, Await(answer));
        Assert.Equal("gone", _parent.ResumedWith);
    }

    [Fact]
    public void ADialogOpenedFromADialogUsesTheSameStackAndTooltips()
    {
        Host.Step();
        _machine.PushModal(_parent.Get<Bottom>());
        Host.Run(1);
        var top = _parent.Get<Top>();
        _machine.PushModal(top);
        Host.Run(1);

        Assert.Same(_layers, top.Layers);
        Assert.Same(_tooltips, top.Tooltips);
        Assert.Equal(2, _layers.TopState.Count);
    }

    /// <summary>
    /// Stackless does not implement ILxLayerStackOwner, so a dialog opened from it has nowhere to
    /// find a stack. The exception leaves PushModal itself, and by then the log already names the
    /// new dialog as the current state.
    /// </summary>
    [Fact]
    public void AnOpenerWithoutAStackIsReported()
    {
        Host.Step();
        var lines = new List<string>();
        void Record(LogMessage message) => lines.Add(message.Text);
        Log.Received += Record;
        _machine.PushModal(_parent.Get<Stackless>());
        var error = Assert.Throws<InvalidOperationException>(() => _machine.PushModal(_parent.Get<Bottom>()));
        Log.Received -= Record;
        Assert.Equal("Could not find UILayerStack", error.Message);
        Assert.Contains(lines, line => line.EndsWith("Current state: Bottom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Cancelling the opening animation must still lead to TransitionInFinished and to a panel that
    /// takes input, or the dialog would stay locked.
    /// </summary>
    [Fact]
    public void AWayInThatIsCutOffStillUnlocksTheDialogAndFinishes()
    {
        Host.Step();
        var dialog = _parent.Get<Hasty>();
        _machine.PushModal(dialog);
        Host.Run(1);

        Assert.True(dialog.Finished);
        Assert.True(Panel.IsInteractable());
    }

    /// <summary>
    /// The named dialog closes too. With Bottom, Middle and Top open, naming Middle leaves Bottom
    /// alone, so the count is 1 and its OK button listens again; null closes all three.
    /// </summary>
    [Theory]
    [InlineData(typeof(Middle), 1)]
    [InlineData(null, 0)]
    public void ClosesARunOfDialogsDownToTheNamedOne(Type? last, int left)
    {
        Host.Step();
        _machine.PushModal(_parent.Get<Bottom>());
        _machine.PushModal(_parent.Get<Middle>());
        var top = _parent.Get<Top>();
        _machine.PushModal(top);
        Host.Run(1);

        top.CloseDownTo(last);
        Host.Run(1);

        Assert.Equal(left, _machine.ModalStates.Count);
        Assert.Equal(left == 1, Panel.OkButton!.IsListening);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ADialogClosesOnceAndNeverFromUnderAnother()
    {
        Host.Step();
        var below = _parent.Get<Closer>();
        _machine.PushModal(below);
        Host.Run(1);
        _machine.PushModal(_parent.Get<Top>());
        Host.Run(1);

        // The lower dialog is covered, so this request is dropped and both dialogs stay.
        below.Close();
        Host.Run(1);
        Assert.Equal(2, _machine.ModalStates.Count);

        Host.Tap(Panel.OkButton!.Node.Position);
        Host.Run(1);
        Assert.Same(below, _machine.ModalStates.Single());
        Assert.NotEmpty(_layers.TopState);

        // The second call arrives while the first close is still animating and must neither pop
        // another state nor log an error.
        below.Close();
        below.Close();
        Host.Run(1);
        Assert.Empty(_machine.ModalStates);
        Assert.Empty(_layers.TopState);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Bottom gives the click and then the closing sound. Abrupt and Voiced close without
    /// animation, so no closing sound follows, and Mute has none to play. Voiced plays Hint for
    /// either button, but its OK drops the usual click.
    /// </summary>
    [Theory]
    [InlineData(nameof(Bottom), false, new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    [InlineData(nameof(Bottom), true, new[] { LxSoundId.ButtonClick, LxSoundId.CloseScreen })]
    [InlineData(nameof(Abrupt), false, new[] { LxSoundId.ButtonClick })]
    [InlineData(nameof(Abrupt), true, new[] { LxSoundId.ButtonClick })]
    [InlineData(nameof(Voiced), false, new[] { LxSoundId.ButtonClick, LxSoundId.Hint })]
    [InlineData(nameof(Voiced), true, new[] { LxSoundId.Hint })]
    [InlineData(nameof(Mute), false, new[] { LxSoundId.ButtonClick })]
    public void APressOfCloseOrOkClicks_ThenAnAnimatedCloseSoundsTheDialogsCloseSound_UnlessOkSoundsItself(
        string dialog,
        bool ok,
        LxSoundId[] heard
    )
    {
        var audio = LxAudioToolkitController.Create();
        LxAudioLocator.RegisterProvider(audio);
        Host.Step();
        _machine.PushModal(
            dialog switch
            {
                nameof(Abrupt) => _parent.Get<Abrupt>(),
                nameof(Voiced) => _parent.Get<Voiced>(),
                nameof(Mute) => _parent.Get<Mute>(),
                _ => _parent.Get<Bottom>(),
            }
        );
        Host.Run(1);
        var played = new List<LxSoundId>();
        // Listening starts only after the opening has run, so its sounds stay out of the list.
        audio.AddSoundListener(played.Add);

        Host.Tap((ok ? Panel.OkButton! : Panel.CloseButton!).Node.Position);
        Host.Run(1);

        Assert.Equal(heard, played);
        Assert.Empty(_machine.ModalStates);
    }

    private sealed class Parent : VtState, ILxLayerStackOwner
    {
        /// <summary>
        /// Made at first use and then kept, because the rule of one dialog at a time holds only if
        /// each request goes through the same controller.
        /// </summary>
        public LxModalDialogController Runner => field ??= new(this, StateMachine, Logger);

        public UILayerStack Layers => Stage.Root.GetInChildren<UILayerStack>()!;

        public LxToolTipLayer? Tooltips => Stage.Root.GetInChildren<LxToolTipLayer>();

        public object? ResumedWith { get; private set; }

        /// <summary>
        /// Opens the dialog through the state's own PushModalAsync, without the runner.
        /// </summary>
        public Task<T?> Ask<TDialog, T>()
            where TDialog : VtState, new() => PushModalAsync<TDialog, T>();

        protected override void OnStart(VtState? previous) { }

        /// <summary>
        /// Reading the payload as object keeps it whatever its type, and a close without a payload
        /// gives null.
        /// </summary>
        protected override void OnResume(VtState previous) => ResumedWith = StateMachine.GetPayloadAllowNull<object>();
    }

    private sealed class Stackless : VtState
    {
        protected override void OnStart(VtState? previous) { }
    }

    private class Bottom : LxStateDialogBase<LxBasicConfirmationDialog>;

    private sealed class Middle : Bottom;

    private sealed class Top : Bottom
    {
        public void CloseDownTo(Type? last) => CloseDialogStack(last);
    }

    private sealed class Closer : Bottom
    {
        public void Close(object? payload = null, bool animate = true) => CloseDialog(payload, animate);
    }

    private sealed class Hasty : Bottom
    {
        public bool Finished { get; private set; }

        /// <summary>
        /// The cancel follows the base start in the same call, so no frame of the animation runs in
        /// between.
        /// </summary>
        protected override void OnStart(VtState? previous)
        {
            base.OnStart(previous);
            CancelTransitionAnimation();
        }

        protected override void TransitionInFinished() => Finished = true;
    }

    private sealed class Abrupt : Bottom
    {
        /// <summary>
        /// Closes with no payload, whichever button was pressed.
        /// </summary>
        protected override void OnButtonClick(ButtonType buttonType) => CloseDialog(animate: false);
    }

    private sealed class Voiced : Bottom
    {
        protected override bool OkSoundsItself => true;

        protected override void OnButtonClick(ButtonType buttonType)
        {
            PlaySound(LxSoundId.Hint);
            CloseDialog(animate: false);
        }
    }

    private sealed class Mute : Bottom
    {
        protected override LxSoundId CloseSfx => LxSoundId.None;
    }

    private sealed class Impatient : Bottom
    {
        protected override void OnStart(VtState? previous)
        {
            base.OnStart(previous);
            CloseDialog("gone", animate: false);
        }
    }
}
