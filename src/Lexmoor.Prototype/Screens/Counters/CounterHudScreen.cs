namespace LexmoorPrototype;

/// <summary>
/// A counter at the top of the menus. It follows its view model's change event while it is enabled, and only the
/// view model bound last.
/// </summary>
public abstract class CounterHudScreen<T> : UIScreen<T>
    where T : class
{
    private T? _subscribed;

    protected abstract void Subscribe(T model);

    protected abstract void Unsubscribe(T model);

    /// <summary>Shows the bound view model's count.</summary>
    protected abstract void Refresh();

    protected override void OnBind()
    {
        StopListening();
        if (ViewModel is null)
            return;
        Listen();
        Refresh();
    }

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    private void Listen()
    {
        if (_subscribed is not null || ViewModel is not { } model)
            return;
        Subscribe(model);
        _subscribed = model;
    }

    private void StopListening()
    {
        if (_subscribed is not { } model)
            return;
        Unsubscribe(model);
        _subscribed = null;
    }
}
