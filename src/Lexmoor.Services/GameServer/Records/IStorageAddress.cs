namespace Lexmoor.Services;

/// <summary>Names one stored object.</summary>
public interface IStorageAddress
{
    string Collection { get; }
    string Key { get; }
    string UserId { get; }
}
