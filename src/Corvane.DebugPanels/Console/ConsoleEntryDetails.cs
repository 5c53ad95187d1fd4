namespace Corvane.DebugPanels;

/// <summary>The entry opened in the details panel.</summary>
public sealed class ConsoleEntryDetails(IConsoleEntry entry, Action? closed) : IConsoleEntryDetailsViewModel
{
    public event Action? ViewModelUpdated
    {
        add { }
        remove { }
    }

    public IConsoleEntry Entry => entry;

    public void Close() => closed?.Invoke();
}
