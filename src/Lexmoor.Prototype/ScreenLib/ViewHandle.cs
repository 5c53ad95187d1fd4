namespace LexmoorPrototype;

/// <summary>
/// Builds a screen's node once, under the UI root, and hands it out hidden each time it is asked for. The build is
/// done at once, the first time too, so that a transition is over when its request returns: flows ask for two states
/// in a row (back and then a popup's callback, a loss and then home), and a request made while a screen still loaded
/// would be dropped.
/// </summary>
public sealed class ViewHandle<TView>(Func<Node> blueprint, bool forceDisable, Node uiRoot)
    where TView : Component, IUIScreen
{
    private TView? _activeView;
    private TView? _instance;

    public Task<TView> Get()
    {
        if (_activeView is not null)
            return Task.FromResult(_activeView);
        if (_instance is null || _instance.IsDestroyed)
        {
            var node = blueprint();
            node.SetActive(false);
            node.SetParent(uiRoot);
            _instance =
                node.Get<TView>() ?? throw new InvalidOperationException($"{node.Name} is no {typeof(TView).Name}.");
        }
        _instance.Node.LocalScale = Vector2.One;
        _instance.OnScreenLoaded("", forceDisable);
        _instance.Node.SetActive(true);
        _instance.SetSortOrder(0);
        _instance.Node.MoveToBack();
        _instance.ShowScreen(false, false);
        return Task.FromResult(_activeView = _instance);
    }

    /// <summary>Forgets the view; its node stays to be reused by the next <see cref="Get"/>.</summary>
    public void Release() => _activeView = null;
}
