using Lexmoor.Services;

namespace Corvane.Basework.Tests;

/// <summary>An age service that answers as the test says.</summary>
public sealed class ScriptedAgeSignals(Action<IAgeSignalsPlugin.ICallback> answer) : IAgeSignalsPlugin
{
    public void RequestAgeSignals(IAgeSignalsPlugin.ICallback callback) => answer(callback);
}
