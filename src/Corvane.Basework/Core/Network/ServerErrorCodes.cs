/*
 * Pairs error names with their HTTP statuses as shared, read-only values. The social sign-in
 * compares a caught exception's name with the Code of ACCOUNT_DOES_NOT_EXIST; the status could not
 * tell it from BAD_HEADERS or INVALID_PAYLOAD, since all three have 400.
 */
namespace Corvane.Basework;

/// <summary>The error names that the platform service puts in its replies.</summary>
public static class ServerErrorCodes
{
    public static readonly ServerErrorCode BAD_HEADERS = new("BAD_HEADERS", 400);
    public static readonly ServerErrorCode INVALID_PAYLOAD = new("INVALID_PAYLOAD", 400);
    public static readonly ServerErrorCode ACCOUNT_DOES_NOT_EXIST = new("ACCOUNT_DOES_NOT_EXIST", 400);
    public static readonly ServerErrorCode UNAUTHORIZED = new("UNAUTHORIZED", 401);
    public static readonly ServerErrorCode FORBIDDEN = new("FORBIDDEN", 403);
    public static readonly ServerErrorCode NOT_FOUND = new("NOT_FOUND", 404);
    public static readonly ServerErrorCode CONFLICT = new("CONFLICT", 409);
    public static readonly ServerErrorCode INTERNAL_ERROR = new("INTERNAL_ERROR", 500);
    public static readonly ServerErrorCode UNIMPLEMENTED_ERROR = new("UNIMPLEMENTED_ERROR", 501);
}
