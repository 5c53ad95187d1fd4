/*
 * Checks the order of hooks, the payload rules, modal and parallel states, refused transitions and
 * the keys given to the crash reporter. The constructor starts Home on a fresh machine and clears
 * _calls. Get takes states from the pool and points them at that one list, so hooks of different
 * states land in a single sequence. Tests then drive the machine directly or through OnEntered,
 * which lets a state start another transition from inside its own hook.
 */
namespace Vantorra.Tests;

public sealed class StateMachineTests : FrameworkTest
{
    private readonly RecordingCrashReporter _reporter = new();
    private readonly List<string> _calls = [];
    private readonly VtStateMachine _machine = new();
    private readonly Home _home;

    public StateMachineTests()
    {
        VtDebug.CrashReporter = _reporter;
        // Fetched before Start so that the pooled instance already writes to _calls; Start then
        // runs this same instance.
        _home = Get<Home>();
        _machine.Start<Home>();
        // Drops Home's own start entry, so tests see only what they cause.
        _calls.Clear();
    }

    [Fact]
    public void AChangeStopsAndResetsTheOldStateBeforeTheNewOneStarts()
    {
        _machine.StatePhaseWillChange += (_, e) => _calls.Add($"({e.State} {e.Phase})");
        _machine.StartNextState(Get<Puzzle>());

        // Each phase event comes before the hook it announces, and Home is pooled before Puzzle
        // starts, so it can be handed out again.
        Assert.Equal(
            [
                "(Home Stopped)",
                "Home.Stop Puzzle",
                "(Home Pooled)",
                "Home.Reset",
                "(Puzzle Running)",
                "Puzzle.Start Home",
            ],
            _calls
        );
        Assert.Same(_home, Get<Home>());
        Assert.Equal("Puzzle | Home | ", _reporter.Keys["stateHistory"]);
    }

    [Fact]
    public void TheCrashReportKeepsTheLastTwentyStates_NewestFirst()
    {
        for (var change = 0; change < 12; change++)
        {
            _machine.StartNextState(Get<Puzzle>());
            _machine.StartNextState(Get<Home>());
        }

        // Home from the constructor plus 24 changes makes 25 states; the oldest five are dropped,
        // leaving ten Home and Puzzle pairs.
        Assert.Equal(string.Concat(Enumerable.Repeat("Home | Puzzle | ", 10)), _reporter.Keys["stateHistory"]);
        Assert.Equal(("Home", "Puzzle"), (_reporter.Keys["activeState"], _reporter.Keys["prevState"]));
    }

    [Fact]
    public void AChangeMadeFromInsideAStartIsReportedAfterTheOneThatLedToIt()
    {
        var puzzle = Get<Puzzle>();
        puzzle.OnEntered = () =>
        {
            // Cleared first so the callback acts once. Shop starts before the outer call has
            // returned, and the outer change must not then report Puzzle as the active state.
            puzzle.OnEntered = null;
            _machine.StartNextState(Get<Shop>());
        };
        _machine.StartNextState(puzzle);

        Assert.Equal("Shop | Puzzle | Home | ", _reporter.Keys["stateHistory"]);
        Assert.Equal(("Shop", "Puzzle"), (_reporter.Keys["activeState"], _reporter.Keys["prevState"]));
    }

    [Fact]
    public void OnlyTheTopStateAndParallelStatesAreUpdated()
    {
        var confirm = Get<Confirm>();
        _machine.StartParallel(Get<Clock>());
        _machine.PushModal(Get<Shop>());
        _machine.PushModal(confirm);
        Assert.Equal(
            ("Home + Confirm", "Confirm | Shop | "),
            (_reporter.Keys["activeState"], _reporter.Keys["modalStates"])
        );

        // Home and Shop lie under Confirm and get no update. The parallel Clock runs in both
        // frames, ahead of the top state; after the pop Shop takes Confirm's place.
        _calls.Clear();
        Host.Step();
        _machine.PopModal(confirm);
        Host.Step();

        Assert.Equal(
            [
                "Clock.Update",
                "Confirm.Update",
                "Confirm.Stop Shop",
                "Confirm.Reset",
                "Shop.Resume Confirm",
                "Shop.ModalClosed Confirm",
                "Clock.Update",
                "Shop.Update",
            ],
            _calls
        );
    }

    [Fact]
    public void APayloadWaitsForOneTransitionAndEndsWithIt()
    {
        var puzzle = Get<Puzzle>();
        _machine.SetPayload(5);
        // Neither running the host nor starting a parallel state uses up the payload; the move to
        // Puzzle delivers it and then clears it.
        Host.Run(1);
        _machine.StartParallel(Get<Clock>());
        _machine.StartNextState(puzzle);

        Assert.Equal(5, puzzle.Payload);
        Assert.EndsWith(
            "Expected Int32, found null",
            Assert.Throws<InvalidOperationException>(() => _machine.GetPayload<int>()).Message
        );
    }

    [Fact]
    public void APayloadPassesThroughModalsThatPopThemselvesFromTheirHooks()
    {
        var (shop, confirm) = (Get<Shop>(), Get<Confirm>());
        _machine.PushModal(shop);
        // Set after Shop has started, so it fires on resume. The push of Confirm then unwinds
        // twice: Confirm pops itself, Shop resumes and pops itself, and Home gets the payload, all
        // before PushModal returns.
        shop.OnEntered = () => _machine.PopModal(shop);
        confirm.OnEntered = () =>
        {
            _machine.SetPayload("bought");
            _machine.PopModal(confirm);
        };
        _machine.PushModal(confirm);

        Assert.Equal("bought", _home.Payload);
        Assert.Equal((_home, VtStateExecutionPath.Game), _machine.GetActiveState());
        Assert.True(_home.UpdateEnabled);
        Assert.Equal("None", _reporter.Keys["modalStates"]);
    }

    [Fact]
    public void RefusedTransitionsChangeNothing()
    {
        var shop = Get<Shop>();
        // Assert.Throws wants the exact type, so a phase error and a general invalid operation are
        // told apart.
        Assert.Throws<VtStatePhaseException>(() => _machine.StartNextState(_home));
        Assert.Equal(
            "Popped empty stack.",
            Assert.Throws<InvalidOperationException>(() => _machine.PopModal(shop)).Message
        );
        _machine.PushModal(shop);
        _calls.Clear();

        // With Shop open, the game state can't be replaced, a modal that isn't on top can't be
        // popped, and strict stopping rejects a parallel state that was not started.
        Assert.Throws<InvalidOperationException>(() => _machine.StartNextState(Get<Puzzle>()));
        Assert.Throws<InvalidOperationException>(() => _machine.PopModal(Get<Confirm>()));
        Assert.Throws<InvalidOperationException>(() => _machine.StopParallel(Get<Clock>(), strict: true));
        Assert.Throws<VtStatePhaseException>(() => _home.Get<Shop>());

        Assert.Empty(_calls);
        Assert.Same(shop, _machine.GetActiveState().State);
    }

    [Fact]
    public async Task AnAwaitedModalAnswersOnlyItsWait_AndAnyOtherTellsTheStateBelowThatItClosed()
    {
        var shop = Get<Shop>();
        // Ask runs as far as its await at once, so Shop has already started and read its payload
        // by the next line.
        var answer = _home.Ask(shop, "coins");
        Assert.Equal("coins", shop.Payload);
        _machine.SetPayload("bought");
        _machine.PopModal(shop);
        // The pop completes the wait before it returns. Home resumes first, then the answer is
        // logged, with no ModalClosed entry.
        Assert.True(answer.IsCompleted);
        Assert.Equal("bought", await answer);

        // Not awaited, or awaited by someone other than the state below: the state carries on by itself.
        var confirm = Get<Confirm>();
        _machine.PushModal(confirm);
        _machine.PopModal(confirm);
        var elsewhere = _machine.PushModalAsync(confirm, "sure?");
        _machine.PopModal(confirm);
        await elsewhere;

        Assert.Equal(
            [
                "Shop.Start Home",
                "Shop.Stop Home",
                "Shop.Reset",
                "Home.Resume Shop",
                "answered bought",
                "Confirm.Start Home",
                "Confirm.Stop Home",
                "Confirm.Reset",
                "Home.Resume Confirm",
                "Home.ModalClosed Confirm",
                "Confirm.Start Home",
                "Confirm.Stop Home",
                "Confirm.Reset",
                "Home.Resume Confirm",
                "Home.ModalClosed Confirm",
            ],
            _calls
        );
    }

    [Fact]
    public void AResumeThatLeadsElsewhereLeavesTheNextStepThere()
    {
        var shop = Get<Shop>();
        _machine.PushModal(shop);
        var puzzle = Get<Puzzle>();
        // Home leaves for Puzzle during its resume, so it must not be told afterwards that Shop
        // closed: no ModalClosed entry follows.
        _home.OnEntered = () => _machine.StartNextState(puzzle);
        _calls.Clear();
        _machine.PopModal(shop);

        Assert.Equal(
            ["Shop.Stop Home", "Shop.Reset", "Home.Resume Shop", "Home.Stop Puzzle", "Home.Reset", "Puzzle.Start Home"],
            _calls
        );
    }

    [Fact]
    public void ABrokenCrashReporterDoesNotFailATransitionAndIsLoggedOnceForIt()
    {
        VtDebug.CrashReporter = new RecordingCrashReporter { IsBroken = true };
        _machine.StartNextState(Get<Puzzle>());
        // A transition sets several keys and each write would throw here, but just one error is
        // logged.
        Assert.Contains("broken", Assert.Single(Errors));

        _machine.PushModal(Get<Confirm>());
        Assert.Equal(2, Errors.Count());
        Assert.IsType<Confirm>(_machine.GetActiveState().State);
    }

    [Fact]
    public void ReleasingAGroupsResourcesEmptiesItsSlotAndLeavesTheObjectToItsMaker()
    {
        var first = new Shelf();
        Assert.Equal("State group not initialized.", Assert.Throws<InvalidOperationException>(Shelved.Read).Message);
        Assert.Throws<ArgumentNullException>(() => Shelved.Set(null!));
        Shelved.Set(first);
        Assert.Equal(
            "Resources already exist",
            Assert.Throws<InvalidOperationException>(() => Shelved.Set(new())).Message
        );

        Shelved.Release();
        Assert.False(Shelved.Exists);
        Assert.False(first.IsDisposed);
        Shelved.Release();

        var second = new Shelf();
        Shelved.Set(second);
        Assert.Same(second, Shelved.Read());
        // The slot is reached through static members, so emptying it keeps this test from leaving
        // resources behind.
        Shelved.Release();
    }

    private T Get<T>()
        where T : RecordingState, new()
    {
        var state = _machine.Pool.GetFromPool<T>();
        state.Calls = _calls;
        return state;
    }

    private abstract class RecordingState : VtState, IVtUpdater
    {
        public List<string> Calls { get; set; } = [];
        public Action? OnEntered { get; set; }
        public object? Payload { get; private set; }
        public bool UpdateEnabled { get; set; }

        public void Update() => Calls.Add($"{this}.Update");

        protected internal override void OnStart(VtState? previous) => Enter($"Start {previous}");

        protected internal override void OnResume(VtState previous) => Enter($"Resume {previous}");

        protected internal override void OnModalClosed(VtState modal) => Calls.Add($"{this}.ModalClosed {modal}");

        protected internal override void OnStop(VtState? next) => Calls.Add($"{this}.Stop {next}");

        protected internal override void OnReset() => Calls.Add($"{this}.Reset");

        /// <summary>
        /// Shared by start and resume. The payload is read before OnEntered, since that callback
        /// may set a new one or move the machine on; with nothing set, Payload becomes null and any
        /// earlier value is lost.
        /// </summary>
        private void Enter(string hook)
        {
            Calls.Add($"{this}.{hook}");
            Payload = StateMachine.GetPayloadAllowNull<object>();
            OnEntered?.Invoke();
        }
    }

    private sealed class Home : RecordingState
    {
        /// <summary>
        /// Waits as the state below the modal, the case in which the answer replaces the
        /// ModalClosed hook.
        /// </summary>
        public async Task<object?> Ask(VtState modal, object payload)
        {
            var answer = await PushModalAsync(modal, payload);
            Calls.Add($"answered {answer}");
            return answer;
        }
    }

    private sealed class Shelf : IDisposable
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    /// <summary>
    /// Opens the protected statics of VtGroupState to the test; it is never started, so OnStart
    /// stays empty.
    /// </summary>
    private sealed class Shelved : VtGroupState<Shelf>
    {
        public static bool Exists => ResourcesExist();

        public static Shelf Read() => Resources;

        public static void Set(Shelf shelf) => SetResources(shelf);

        public static void Release() => ReleaseResources();

        protected internal override void OnStart(VtState? previous) { }
    }

    private sealed class Puzzle : RecordingState;

    private sealed class Shop : RecordingState;

    private sealed class Confirm : RecordingState;

    private sealed class Clock : RecordingState;
}
