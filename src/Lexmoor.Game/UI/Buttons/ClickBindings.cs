namespace LexmoorSolitaire;

/// <summary>The click handlers that a state has put on buttons, so that it can take them all off again.</summary>
/// <param name="isListening">When given, every handler ignores clicks while it answers false.</param>
public sealed class ClickBindings(Func<bool>? isListening = null)
{
    private readonly List<(Button Button, Action Handler)> _bound = [];

    // The sounds of the buttons quietened here, as they were. A panel's button serves every state that shows the panel,
    // so each gets its own sound back when its binding ends.
    private readonly List<(LxButton Button, LxSoundId Sound)> _quietened = [];

    /// <summary>Binds a handler, which ignores clicks unless <paramref name="when"/> holds.</summary>
    /// <param name="soundsItself">The handler plays the click's sound, or chooses another, so the button stays quiet
    /// until <see cref="Clear"/>, and a click sounds once.</param>
    public void Bind(Button button, Action handler, Func<bool>? when = null, bool soundsItself = false)
    {
        if (soundsItself && button is LxButton lx)
        {
            _quietened.Add((lx, lx.ClickSoundId));
            lx.ClickSoundId = LxSoundId.None;
        }
        button.Clicked += OnClicked;
        _bound.Add((button, OnClicked));

        void OnClicked()
        {
            if (isListening?.Invoke() != false && when?.Invoke() != false)
                handler();
        }
    }

    public void Clear()
    {
        foreach (var (button, handler) in _bound)
            button.Clicked -= handler;
        _bound.Clear();
        for (var i = _quietened.Count - 1; i >= 0; i--)
            _quietened[i].Button.ClickSoundId = _quietened[i].Sound;
        _quietened.Clear();
    }
}
