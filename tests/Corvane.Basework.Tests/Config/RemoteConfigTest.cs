namespace Corvane.Basework.Tests;

/// <summary>A real client and backend, with the operator's rule files at hand.</summary>
public abstract class RemoteConfigTest : IDisposable
{
    protected PlatformFixture Platform { get; } = new();

    public void Dispose() => Platform.Dispose();

    protected static string Describe(IEnumerable<Enrollment>? enrollments) =>
        string.Join(' ', enrollments?.Select(e => $"{e.ExperimentId}:{e.TreatmentId}") ?? []);

    protected void Define(string kind, string json)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Platform.BackendFolder, "remote-config"));
        File.WriteAllText(Path.Combine(folder.FullName, kind + ".json"), json);
    }

    protected IGetRemoteConfigsResult Run(CmdGetRemoteConfigs? command = null) =>
        Platform.Await(Platform.App.Execute(command ?? new()));

    protected IQueryResult Ask(Query query) =>
        Platform.Await(Platform.App.RemoteConfig.QueryConfigs(new QueryParams(query)));

    protected string? Text(IQueryResult answer, string configId) =>
        answer.ConfigDict.TryGetValue(configId, out var config) ? Platform.Await(config.LoadDataAsync()) : null;
}
