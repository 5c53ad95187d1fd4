using Corvane.Basework.DebugPanels;
using SignalsDebugging = Corvane.Basework.Android.AgeSignals.Debugging;

namespace Corvane.Basework.Privacy.DebugPanels;

[BaseworkDebugPage("Android Age Signals")]
public sealed class AgeSignalsDebugPanel()
    : AgeDebugPanelBase<AgeSignalsResult>(
        new("Age Signals Debug", "Cached Age Signals Result", "Request Age Signals", "Age Signals Info"),
        () => AgeSignalsDebugSettings.Instance,
        () => new AgeSignalsApi().RequestAgeSignals(),
        result => new SignalsDebugging.MockResultUI(Filled(new SignalsDebugging.MockResult(), result))
    )
{
    public void RequestAgeSignalsInfo() => _ = Request();
}
