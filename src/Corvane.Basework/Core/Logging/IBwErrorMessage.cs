namespace Corvane.Basework;

/// <summary>The name and text of an error.</summary>
public interface IBwErrorMessage
{
    string Name { get; }
    string Message { get; }
}
