namespace LexmoorPrototype;

/// <summary>A view that shows a view model.</summary>
public interface IView<in T>
    where T : class
{
    void Bind(T? viewModel);
}
