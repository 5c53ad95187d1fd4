/*
 * Checks the order of work within a frame and the shutdown of an app. App and Main write to
 * App.Instance.Calls, and the empty NoScenes and NoScreens managers let StartFirstState run
 * without content. App registers itself as a loop, while Main adds an update and an awaiting task.
 */
namespace Vantorra.Tests;

public sealed class AppTests : FrameworkTest
{
    [Fact]
    public void AFrameRunsTheStateThenTheAppThenTheWaits()
    {
        App.Create();
        Host.Step();

        Assert.Equal(["state", "app", "wait"], App.Instance.Calls);
        Assert.Equal("Already initialized", Assert.Throws<InvalidOperationException>(App.Create).Message);
    }

    [Theory]
    [InlineData(false, "quit, save True")]
    [InlineData(true, "quit, save False")]
    public void ClosingSavesUnlessTheAppAskedNotTo(bool discard, string expected)
    {
        App.Create();
        // Held here because the instance is gone once the runtime stops.
        var app = App.Instance;
        if (discard)
            app.Quit(savePlayerData: false);
        Runtime.Stop();

        // One entry even after Quit followed by Stop, so OnQuit runs once.
        Assert.Equal([expected], app.Calls);
        Assert.False(App.Exists());
    }

    private sealed class App : VtApp<App>, IVtUpdateLoop
    {
        public List<string> Calls { get; } = [];

        public bool UpdateLoop()
        {
            Calls.Add("app");
            return true;
        }

        protected override void OnStart()
        {
            // Registered before the first state starts, yet the state's update is expected first
            // in the frame.
            VtLoopRunner.StartLoop(this);
            StartFirstState<Main>("TEST", new NoScenes(), new NoScreens());
        }

        protected override void OnQuit(bool save) => Calls.Add($"quit, save {save}");
    }

    private sealed class Main : VtState, IVtUpdater
    {
        public bool UpdateEnabled { get; set; }

        public void Update() => App.Instance.Calls.Add("state");

        protected internal override void OnStart(VtState? previous) => WaitAsync().Forget();

        private static async Task WaitAsync()
        {
            // Continues after the state and the app have had their updates, so wait comes last.
            await VtMotorPhase.Update;
            App.Instance.Calls.Add("wait");
        }
    }

    private sealed class NoScenes : VtScenesManager
    {
        protected override VtScene[] CreateScenes() => [];
    }

    private sealed class NoScreens : VtScreensManager;
}
