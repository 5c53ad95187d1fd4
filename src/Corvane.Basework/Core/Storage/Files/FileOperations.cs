namespace Corvane.Basework;

/// <summary>The file system as file storage uses it, replaceable so that tests can make it fail.</summary>
public interface IFileOperations
{
    void Delete(string filePath);
    bool Exists(string filePath);
    string ReadAllText(string filePath);
    bool DirectoryExists(string directoryPath);
    void CreateDirectory(string directoryPath);
    void DeleteDirectory(string directoryPath, bool recursive);
    void WriteAllText(string filePath, string value);
    void WriteAllBytes(string filePath, byte[] value);
    string[] GetFiles(string path);
    string[] GetDirectories(string path);
    long GetFileLength(string filePath);
    void MoveDirectory(string sourceDirectoryPath, string destinationDirectoryPath);
}

/// <summary>The real file system.</summary>
public class FileOperations : IFileOperations
{
    public virtual void Delete(string filePath) => File.Delete(filePath);

    public bool Exists(string filePath) => File.Exists(filePath);

    public virtual string ReadAllText(string filePath) => File.ReadAllText(filePath);

    public bool DirectoryExists(string directoryPath) => Directory.Exists(directoryPath);

    public void CreateDirectory(string directoryPath) => Directory.CreateDirectory(directoryPath);

    public void DeleteDirectory(string directoryPath, bool recursive) => Directory.Delete(directoryPath, recursive);

    public virtual void WriteAllText(string filePath, string value) => File.WriteAllText(filePath, value);

    public virtual void WriteAllBytes(string filePath, byte[] value) => File.WriteAllBytes(filePath, value);

    public string[] GetFiles(string path) => Directory.GetFiles(path);

    public string[] GetDirectories(string path) => Directory.GetDirectories(path);

    public long GetFileLength(string filePath) => new FileInfo(filePath).Length;

    public void MoveDirectory(string sourceDirectoryPath, string destinationDirectoryPath) =>
        Directory.Move(sourceDirectoryPath, destinationDirectoryPath);
}
