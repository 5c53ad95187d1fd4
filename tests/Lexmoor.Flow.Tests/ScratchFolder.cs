namespace Lexmoor.Flow.Tests;

/// <summary>An empty folder that is deleted afterwards.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("lexmoor-flow-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
