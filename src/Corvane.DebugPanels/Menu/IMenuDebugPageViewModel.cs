namespace Corvane.DebugPanels;

public interface IMenuDebugPageViewModel : IDebugPage
{
    IReadOnlyList<IMenuDebugGroup> Groups { get; }
}
