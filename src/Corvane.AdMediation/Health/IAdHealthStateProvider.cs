namespace Corvane.AdMediation;

/// <summary>Hands out the id that ties all events of one ad together, from its load request to the end of its show.</summary>
public interface IAdHealthStateProvider
{
    string? MediationVersion { get; set; }

    string GetInstanceId(AdFormats format, AdActions action, string? adUnitId);
}
