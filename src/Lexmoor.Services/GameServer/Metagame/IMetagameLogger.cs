namespace Lexmoor.Services;

/// <summary>Where the metagame systems write what they have to say, with composite formats.</summary>
public interface IMetagameLogger
{
    void DebugFormat(string format, params object?[] args);
    void InfoFormat(string format, params object?[] args);
    void WarnFormat(string format, params object?[] args);
    void ErrorFormat(string format, params object?[] args);
}
