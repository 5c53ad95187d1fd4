namespace LexmoorPrototype;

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
