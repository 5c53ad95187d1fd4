namespace LexmoorSolitaire.Tests;

/// <summary>Runs the engine over a private copy of the shipped documents, and collects the errors that it logs.</summary>
public abstract class ConfigFixture : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("lexmoor-config-").FullName;
    private readonly HeadlessHost _host;

    protected ConfigFixture()
    {
        var (shipped, content) = (Folders.FindShipped(), Path.Combine(_root, "content"));
        foreach (
            var file in Directory
                .EnumerateFiles(shipped, "*.json", SearchOption.AllDirectories)
                .Concat(Directory.EnumerateFiles(shipped, "*.dict", SearchOption.AllDirectories))
        )
        {
            var copy = Path.Combine(content, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        // The shared word-list handler keeps the paths that it first sees, and they must outlive this copy.
        _ = LxConfigManager.WordList;
        _host = new HeadlessHost(
            new RuntimeOptions { ContentFolder = content, DataFolder = Path.Combine(_root, "data") }
        );
        Log.Received += OnLog;
    }

    protected LxConfigManager Configs => field ??= new();

    protected List<string> Errors { get; } = [];

    public void Dispose()
    {
        Log.Received -= OnLog;
        _host.Dispose();

        // Leaves the engine's folders pointing at the real content for tests that never start it.
        Runtime.Start(new RuntimeOptions { DataFolder = Path.Combine(_root, "after") });
        Runtime.Stop();
        TemporaryFolder.Remove(_root);
    }

    protected static void Write(VtFile file, string json) => VtFileUtil.WriteText(json, file);

    protected static T Read<T>(string json)
        where T : VtConfig
    {
        var config = new VtJsonSerializer().Deserialize<T>(json);
        config.OnAfterDeserialize();
        return config;
    }

    protected void RunUntil(Func<bool> done) => Assert.True(_host.RunUntil(done));

    protected void Finish(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    protected T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    private void OnLog(LogMessage message)
    {
        lock (Errors)
        {
            if (message.IsError)
                Errors.Add(message.Text);
        }
    }
}
