using Corvane.DebugPanels.Common;
using Corvane.DebugPanels.Kit;

namespace Corvane.DebugPanels;

/// <summary>An overlay element that mirrors one view model and redraws when the model says it changed.</summary>
public abstract class PanelElementView<T> : DebugElement, IDisposable
    where T : class, IViewModel
{
    private readonly ViewModelBinding<T> _binding;

    protected PanelElementView(string name = "")
        : base(name) => _binding = new(OnViewModelUpdated, OnViewModelBound, OnViewModelUnbound);

    public T? ViewModel
    {
        get => _binding.Current;
        set => _binding.Set(value);
    }

    public virtual void Dispose() => ViewModel = null;

    protected virtual void OnViewModelBound() { }

    protected virtual void OnViewModelUnbound() { }

    protected virtual void OnViewModelUpdated() { }
}
