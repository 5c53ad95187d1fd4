using Corvane.Basework.DebugPanels;
using DataDebugging = Corvane.Basework.Amazon.AgeData.Debugging;

namespace Corvane.Basework.Privacy.DebugPanels;

[BaseworkDebugPage("Amazon Age Data")]
public sealed class AgeDataDebugPanel()
    : AgeDebugPanelBase<AgeDataResult>(
        new("Amazon Age Data Debug", "Cached Amazon Age Data Result", "Request Age Data", "Age Data Info"),
        () => AgeDataDebugSettings.Instance,
        () => new AgeDataApi().GetUserAgeData(),
        result => new DataDebugging.MockResultUI(Filled(new DataDebugging.MockResult(), result))
    )
{
    public void RequestAgeDataInfo() => _ = Request();
}
