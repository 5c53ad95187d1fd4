/*
 * Moves between a menu and a play state, with a clock running in parallel to play and an options
 * view pushed as a modal from either. Buttons drive the transitions through callbacks handed to
 * them in Layout, which runs when DemoState starts a state. The day of the first run and the
 * player's name are kept in Preferences, so they outlast the states that show them.
 */
namespace Lexmoor.Pilot;

/// <summary>The demo's first game state.</summary>
internal sealed class MenuState : DemoState
{
    private const string FirstDayKey = "demo.firstDay";

    protected override Node Layout()
    {
        // Minutes rather than seconds since 1970, which keeps the number well within an int.
        var now = (int)(Time.Provider.GetUtcNow().ToUnixTimeSeconds() / 60);
        // On the first run the key is missing and the default, now, is written back; later runs
        // read and rewrite that same value. A difference of 1439 minutes still gives Day 1, and
        // 1440 gives Day 2.
        var first = Preferences.GetInt(FirstDayKey, now);
        Preferences.SetInt(FirstDayKey, first);
        return Column(
            Row(Text("Menu")),
            Row(Text($"Day {TimeSpan.FromMinutes(now - first).Days + 1}")),
            Button("Play", StartNextState<PlayState>),
            Button("Options", PushModal<OptionsState>),
            Button("Locked", () => { }, interactable: false),
            Button("Throw", () => throw new InvalidOperationException("Thrown on purpose."))
        );
    }
}

/// <summary>The demo's second game state, which has a clock running beside it.</summary>
internal sealed class PlayState : DemoState
{
    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        // Started after the base has added this state's own view to the stage.
        StartParallelState<ClockState>();
    }

    protected override void OnStop(VtState? next)
    {
        TryStopParallelState<ClockState>();
        base.OnStop(next);
    }

    protected override Node Layout() =>
        Column(Button("Options", PushModal<OptionsState>), Button("Leave", StartNextState<MenuState>));
}

/// <summary>The demo's parallel state, which goes on counting under a modal one.</summary>
internal sealed class ClockState : DemoState, IVtUpdater
{
    /// <summary>
    /// Holds an empty label until Layout puts in the one on the stage, so Update has no null to
    /// meet.
    /// </summary>
    private Label _label = new();
    private double _startedAt;

    public bool UpdateEnabled { get; set; }

    /// <summary>
    /// The cast drops the fraction: 2.9 seconds after Layout ran, the label reads 2 s.
    /// </summary>
    public void Update() => _label.Text = $"{(int)(Time.Elapsed - _startedAt)} s";

    protected override Node Layout()
    {
        (_label, _startedAt) = (Text(""), Time.Elapsed);
        return new Node("Clock", Row(_label).Docked(Anchor.Top, y: -60));
    }
}

/// <summary>The demo's modal state.</summary>
internal sealed class OptionsState : DemoState, IVtUpdater
{
    private const string NameKey = "demo.name";

    public bool UpdateEnabled { get; set; }

    public void Update()
    {
        if (Keyboard.WasPressed(Key.Escape))
            PopModal();
    }

    protected override Node Layout()
    {
        var greeting = Text($"Hello, {Preferences.GetString(NameKey, "stranger")}");
        greeting.Literal = true;
        var typed = new Label { FontSize = 56, Color = Color.Black };
        var field = new Node("Name", new Node("Typed").With(typed).Stretched(30))
            .With(new Image(Sprite.Load("kit/field")))
            .With(new TextInput(typed), out var input)
            .Sized(700, 130);
        // The handler captures the greeting, so a submitted name is stored and shown at once
        // without building the view again.
        input.Submitted += name =>
        {
            Preferences.SetString(NameKey, name);
            greeting.Text = $"Hello, {name}";
        };
        return Column(Row(greeting), field, Button("Close", PopModal))
            .With(new Image { Color = Renderer.ClearColor.WithAlpha(0.92f), HitTarget = true });
    }
}
