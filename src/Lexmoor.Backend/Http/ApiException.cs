namespace Lexmoor.Backend;

/// <summary>Refuses a request: its transaction is rolled back and the caller gets the error record.</summary>
public class ApiException(int status, string name, string message) : Exception(message)
{
    public int Status { get; } = status;
    public string Name { get; } = name;

    public virtual Reply ToReply() => new(Status, new { errorMessage = new { name = Name, message = Message } });

    public static ApiException InvalidPayload(string message) => new(400, "INVALID_PAYLOAD", message);

    /// <summary>At a device login this makes the game wipe its local data, so it is only for a player who asked to be forgotten.</summary>
    public static ApiException AccountDoesNotExist() =>
        new(400, "ACCOUNT_DOES_NOT_EXIST", "The account does not exist.");

    /// <summary>A second request to forget a player, which the game takes as done.</summary>
    public static ApiException AccountForgotten() =>
        new(400, "ACCOUNT_FORGOTTEN", "The account was already forgotten.");

    public static ApiException Unauthorized(string message) => new(401, "UNAUTHORIZED", message);

    public static ApiException Forbidden(string message) => new(403, "FORBIDDEN", message);

    public static ApiException NotFound(string message) => new(404, "NOT_FOUND", message);

    public static ApiException Conflict(string message) => new(409, "CONFLICT", message);

    public static ApiException TooLarge(int limit) =>
        new(413, "INVALID_PAYLOAD", $"The body may hold at most {limit} bytes.");
}
