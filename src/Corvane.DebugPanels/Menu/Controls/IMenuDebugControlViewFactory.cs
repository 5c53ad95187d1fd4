namespace Corvane.DebugPanels;

using Kit;

public interface IMenuDebugControlViewFactory
{
    DebugElement Create(IMenuDebugControl viewModel);
}
