namespace Corvane.Basework;

/// <summary>A failure of the platform library, with a short stable name that callers can compare.</summary>
public class BwException(string name, string message, Exception? innerException = null)
    : Exception(message, innerException)
{
    public string Name { get; set; } = name;
}
