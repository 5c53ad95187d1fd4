namespace Corvane.Basework;

/// <summary>How a request to the age-data service went.</summary>
public enum AgeDataResponseStatus
{
    SUCCESS,
    APP_NOT_OWNED,
    INTERNAL_TRANSIENT_ERROR,
    INTERNAL_ERROR,
    FEATURE_NOT_SUPPORTED,
}
