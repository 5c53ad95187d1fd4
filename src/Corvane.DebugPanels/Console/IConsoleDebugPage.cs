namespace Corvane.DebugPanels;

public interface IConsoleDebugPage : IConsoleDebugPageViewModel;
