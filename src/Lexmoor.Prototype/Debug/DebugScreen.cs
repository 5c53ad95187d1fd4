namespace LexmoorPrototype;

/// <summary>
/// The prototype's developer screen, outside the screen graph: the game speed, the build and the screen state.
/// A development build opens and closes it with the 8 key.
/// </summary>
public sealed class DebugScreen : Component
{
    private readonly Label _speed;
    private readonly Label _build;
    private readonly Label _state;
    private readonly LxButton _faster;
    private readonly LxButton _slower;
    private readonly LxButton _close;
    private Engine? _engine;

    public DebugScreen()
    {
        Kit.Layout(
            this,
            Kit.Overlay(
                Kit.Scrim(),
                Kit.Dialog(
                    "Developer",
                    out _close,
                    Kit.Text(out _state, TextStyle.Body.Left),
                    Kit.Text(out _build, TextStyle.Caption.Left),
                    Kit.Row(
                        Kit.Button(Sprite.Load("glyphs/minus"), "Slower", Tone.Blue, out _slower, ButtonSize.Small),
                        Kit.Text(out _speed, TextStyle.Heading).Sized(140),
                        Kit.Button(Glyph.Plus, "Faster", Tone.Blue, out _faster, ButtonSize.Small)
                    )
                )
            )
        );
        _close.Node.Name = "Close";
        _close.Clicked += () => Show(false);
        _faster.Clicked += () => Change(engine => engine.CheatIncreaseSpeed());
        _slower.Clicked += () => Change(engine => engine.CheatDecreaseSpeed());
    }

    public bool Showing => Node.ActiveSelf;

    public void ManualInit(Engine engine) => _engine = engine;

    public void Show(bool shown)
    {
        Node.SetActive(shown);
        if (shown)
            Refresh();
    }

    public void Toggle() => Show(!Showing);

    private void Change(Action<Engine> cheat)
    {
        if (_engine is null)
            return;
        cheat(_engine);
        Time.Scale = _engine.TimeScale;
        Refresh();
    }

    private void Refresh()
    {
        if (_engine is null)
            return;
        _speed.Text = $"{MathF.Ceiling(_engine.TimeScale * 10) / 10}x";
        _build.Text = $"build: {VtAppVersion.Instance.BuildNumber} ({VtAppVersion.Instance.Version})";
        var state = _engine.UIManager.CurrentState;
        _state.Text =
            $"UI State - {state.Id}: {string.Join(", ", state.Screens.Select(screen => screen.ScreenId.Value))}";
    }
}
