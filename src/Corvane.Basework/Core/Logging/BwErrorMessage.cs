namespace Corvane.Basework;

/// <summary>The error record of the platform's REST replies.</summary>
public sealed record BwErrorMessage(
    [property: Newtonsoft.Json.JsonProperty("name")] string Name,
    [property: Newtonsoft.Json.JsonProperty("message")] string Message
) : IBwErrorMessage;
