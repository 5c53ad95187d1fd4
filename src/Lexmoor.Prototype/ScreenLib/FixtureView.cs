namespace LexmoorPrototype;

/// <summary>A panel bound by the screen that holds it.</summary>
public abstract class FixtureView<T> : Component, IFixtureView<T>
    where T : class
{
    protected T? ViewModel { get; private set; }

    public Node SceneNode => Node;

    public void Bind(T? viewModel)
    {
        ViewModel = viewModel;
        OnBind();
    }

    protected abstract void OnBind();
}
