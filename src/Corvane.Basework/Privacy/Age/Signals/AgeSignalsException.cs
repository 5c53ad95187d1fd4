/*
 * Carries the service's numeric code and builds a message that names it. The static helpers
 * translate codes without needing an exception.
 */
namespace Corvane.Basework;

/// <summary>The age-signals service refused a request.</summary>
public sealed class AgeSignalsException(int errorCode, string message)
    : Exception(CreateErrorMessage(errorCode, message))
{
    /// <summary>The codes that the service documents; it may send others.</summary>
    public enum KnownErrorCodes
    {
        NO_ERROR = 0,
        API_NOT_AVAILABLE = -1,
        PLAY_STORE_NOT_FOUND = -2,
        NETWORK_ERROR = -3,
        PLAY_SERVICES_NOT_FOUND = -4,
        CANNOT_BIND_TO_SERVICE = -5,
        PLAY_STORE_VERSION_OUTDATED = -6,
        PLAY_SERVICES_VERSION_OUTDATED = -7,
        CLIENT_TRANSIENT_ERROR = -8,
        APP_NOT_OWNED = -9,
        INTERNAL_ERROR = -100,
    }

    /// <summary>
    /// Keeps the raw number, including codes missing from the enum.
    /// </summary>
    public int ErrorCode { get; } = errorCode;

    /// <summary>
    /// An unknown code also yields NO_ERROR, so check the return value before using it.
    /// </summary>
    public static bool TryGetKnownErrorCode(int errorCode, out KnownErrorCodes known)
    {
        var isKnown = Enum.IsDefined((KnownErrorCodes)errorCode);
        known = isKnown ? (KnownErrorCodes)errorCode : KnownErrorCodes.NO_ERROR;
        return isKnown;
    }

    public static string CreateErrorMessage(int errorCode, string message)
    {
        // Code -3 with the text "timeout" gives "BWAgeSignalsMotorPlugin: NETWORK_ERROR (-3):
        // timeout".
        var name = TryGetKnownErrorCode(errorCode, out var known) ? known.ToString() : "Unknown Error";
        return $"{nameof(BWAgeSignalsMotorPlugin)}: {name} ({errorCode}): {message}";
    }
}
