namespace LexmoorSolitaire;

/// <summary>The click handlers that a state has put on buttons, so that it can take them all off again.</summary>
public sealed class ClickBindings
{
    private readonly List<(Button Button, Action Handler)> _bound = [];

    public void Bind(Button button, Action handler)
    {
        button.Clicked += handler;
        _bound.Add((button, handler));
    }

    /// <summary>Binds a handler that ignores clicks unless <paramref name="when"/> holds.</summary>
    public void Bind(Button button, Action handler, Func<bool> when) =>
        Bind(
            button,
            () =>
            {
                if (when())
                    handler();
            }
        );

    public void Clear()
    {
        foreach (var (button, handler) in _bound)
            button.Clicked -= handler;
        _bound.Clear();
    }
}
