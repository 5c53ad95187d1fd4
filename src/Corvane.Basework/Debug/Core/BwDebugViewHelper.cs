using Corvane.DebugPanels;
using Corvane.DebugPanels.Kit;

namespace Corvane.Basework.DebugPanels;

public static class BwDebugViewHelper
{
    public static DebugElement Create<TView, TModel>(TModel model)
        where TView : PanelElementView<TModel>, new()
        where TModel : class, Corvane.DebugPanels.Common.IViewModel => new TView { ViewModel = model };
}
