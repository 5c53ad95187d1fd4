using Corvane.DebugPanels.Common;

namespace Corvane.DebugPanels;

public interface IConsoleEntryDetailsViewModel : IViewModel
{
    IConsoleEntry Entry { get; }

    void Close();
}
