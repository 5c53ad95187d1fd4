using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>Marks the view model of a prototype screen, panel or widget.</summary>
public interface IViewModel;

/// <summary>A view that shows a view model.</summary>
public interface IView<in T>
    where T : class
{
    void Bind(T? viewModel);
}

/// <summary>A view that is a component of the scene.</summary>
public interface IFixtureView<in T> : IView<T>
    where T : class
{
    Node SceneNode { get; }
}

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

/// <summary>A small repeated widget that its parent makes and binds.</summary>
public abstract class ViewWidget<T> : Component
{
    protected T? ViewModel { get; private set; }

    public void Bind(T viewModel)
    {
        ViewModel = viewModel;
        OnBind();
    }

    protected abstract void OnBind();
}

/// <summary>A screen as the transition handler drives it.</summary>
public interface IUIScreen : IScreen
{
    bool Showing { get; }
    void OnScreenLoaded(string id, bool forceDisable);
    void ShowScreen(bool displayed, bool animateOut);
    void SetSortOrder(int sortOrder);
}
