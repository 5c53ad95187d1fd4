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
