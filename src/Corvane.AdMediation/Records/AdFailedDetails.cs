/*
 * Describes one failed load or show, whether the SDK reported it, the library caught an exception,
 * or both. The older names ErrorCode and ErrorMessage stay readable in code but are left out of
 * the JSON, where Code and Message carry the same facts.
 */
using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Why a load or a show failed; <paramref name="ErrorCode"/> is the name of <paramref name="Code"/>.</summary>
public sealed record AdFailedDetails(
    int Code,
    [property: JsonIgnore, Obsolete("Use Code property instead")] string ErrorCode,
    string Message,
    int MediatedNetworkErrorCode,
    string MediatedNetworkErrorMessage,
    string AdLoadFailureInfo,
    long LatencyMillis,
    bool IsMaxError,
    bool IsInternalError,
    string InternalErrorMessage
)
{
    public const string Version = "1.0";

    [JsonIgnore]
    [Obsolete("Use Message property instead")]
    public string ErrorMessage => Message;

    /// <summary>A failure in which the SDK had no part.</summary>
    internal static AdFailedDetails Internal(int code, Exception? error) =>
        new(code, "", "", -1, "", "", 0, false, error is not null, error?.Message ?? "");

#pragma warning disable CS0618 // The text form keeps the code's name, which only the older property holds.
    /// <summary>
    /// An exception's text appears under InternalErrorMessage; for a failure built by Internal,
    /// ErrorCode and ErrorMessage print as empty, so read the two flags first.
    /// </summary>
    public override string ToString() =>
        $"AdFailedDetails | ErrorCode:{ErrorCode}, ErrorMessage:{Message}, "
        + $"MediatedNetworkErrorCode:{MediatedNetworkErrorCode}, "
        + $"MediatedNetworkErrorMessage:{MediatedNetworkErrorMessage}, AdLoadFailureInfo:{AdLoadFailureInfo}, "
        + $"IsMaxError:{IsMaxError}, IsInternalError:{IsInternalError}, InternalErrorMessage:{InternalErrorMessage}, "
        + $"LatencyMillis:{LatencyMillis}";
#pragma warning restore CS0618
}
