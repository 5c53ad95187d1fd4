/*
 * Leaves the handling of the view model to a ViewModelBinding, which gets the three hooks a
 * derived view may override.
 */
using Corvane.DebugPanels.Common;
using Motor;

namespace Corvane.DebugPanels;

/// <summary>A scene component that mirrors one view model.</summary>
public abstract class FixtureView<T> : Component
    where T : class, IViewModel
{
    private readonly ViewModelBinding<T> _binding;

    /// <summary>
    /// The hooks are virtual, so these delegates call the overrides of the derived class.
    /// </summary>
    protected FixtureView() => _binding = new(OnViewModelUpdated, OnViewModelBound, OnViewModelUnbound);

    public T? ViewModel
    {
        get => _binding.Current;
        set => _binding.Set(value);
    }

    protected virtual void OnViewModelBound() { }

    protected virtual void OnViewModelUnbound() { }

    protected virtual void OnViewModelUpdated() { }
}
