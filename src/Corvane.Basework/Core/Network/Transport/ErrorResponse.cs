using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The body of the platform service's error replies.</summary>
public sealed record ErrorResponse([property: JsonProperty("errorMessage")] BwErrorMessage? ErrorMessage);
