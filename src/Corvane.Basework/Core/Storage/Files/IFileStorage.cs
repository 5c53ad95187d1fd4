using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>One directory of whole text files, each checked against a stored hash when it is read.</summary>
public interface IFileStorage
{
    string Name { get; }

    void WriteAllText(string fileName, string value);
    Task WriteAllTextAsync(string fileName, string value, CancellationToken cancellationToken = default);

    /// <summary>Text already encoded as UTF-8, which reads back as the text that <see cref="WriteAllText"/> would have written.</summary>
    Task WriteAllUtf8Async(string fileName, byte[] utf8, CancellationToken cancellationToken = default);

    /// <exception cref="FileLoadException">The file was corrupt, and has been deleted.</exception>
    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? ReadAllText(string fileName, string? defaultValue = null);
    Task<string?> ReadAllTextAsync(
        string fileName,
        string? defaultValue = null,
        CancellationToken cancellationToken = default
    );

    void DeleteFile(string fileName);
    void DeleteFiles(IEnumerable<string> fileNames);
    bool FileExists(string fileName);
    void DeleteAllFiles();
    void DeleteAllFilesAndSubDirectories();

    /// <summary>The names of the files, in ordinal order.</summary>
    IReadOnlyList<string> GetFiles();
    void DeleteAllSubDirectories();
    void DeleteSubDirectory(string name);
    IReadOnlyList<IFileStorage> GetSubDirectories();
    IFileStorage GetSubDirectory(string name);
    bool TryRenameChildDirectory(
        string currentName,
        string newName,
        [NotNullWhen(true)] out IFileStorage? renamedDirectory
    );
    long GetFileLength(string fileName);
}
