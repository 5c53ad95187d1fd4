using Lexmoor.Services;

namespace Corvane.AdMediation;

/// <summary>Sets keys that go with every later crash report.</summary>
public sealed class CrashlyticsConnector : ICrashlyticsConnector
{
    public void SetCustomKey(string key, string value) => CrashReportSdk.Shared.SetCustomKey(key, value);
}
