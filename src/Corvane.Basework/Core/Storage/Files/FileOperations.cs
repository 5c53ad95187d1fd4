namespace Corvane.Basework;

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
