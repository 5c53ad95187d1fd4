/*
 * Gets a screen by taking its view from the view handle, making a view model for the context and
 * binding the two.
 */
using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>A screen handle for one view type and the factory of its view model.</summary>
public sealed class TypedTrellisScreenHandle<TView, TViewModel>(
    ScreenId screenId,
    ViewHandle<TView> viewHandle,
    IViewModelFactory<TViewModel> viewModelFactory
) : TrellisScreenHandle(screenId)
    where TView : Component, IFixtureView<TViewModel>, IUIScreen
    where TViewModel : class
{
    protected override async Task<IScreen> GetScreenTyped(TrellisScreenContext context)
    {
        var view = await viewHandle.Get();
        var viewModel = await viewModelFactory.Create(context);
        view.Bind(viewModel);
        return view;
    }

    /// <summary>
    /// The view handle only forgets the view; unless its node is destroyed, the next request binds
    /// that same view again.
    /// </summary>
    protected override void ReleaseTypedScreen() => viewHandle.Release();
}
