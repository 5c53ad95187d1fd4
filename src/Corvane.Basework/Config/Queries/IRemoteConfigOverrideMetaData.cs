namespace Corvane.Basework;

/// <summary>When an override is applied, and for whom.</summary>
public interface IRemoteConfigOverrideMetaData
{
    int Order { get; }
    IFilterData? Filters { get; }
}
