/*
 * A list of filters whose names come out in list order, so an index into the names also finds the
 * filter.
 */
namespace Corvane.DebugPanels.LogViewer;

public sealed class LogFilterMethods : List<LogFilterMethod>
{
    public List<string> GetFilterMethodNames() => this.Select(method => method.Name).ToList();
}
