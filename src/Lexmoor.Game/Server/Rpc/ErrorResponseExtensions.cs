namespace LexmoorSolitaire;

/// <summary>The server's name for a kind of failure.</summary>
public static class ErrorResponseExtensions
{
    public static string ToProtoString(this ErrorResponse response) => Enum.GetName(response) ?? "???";
}
