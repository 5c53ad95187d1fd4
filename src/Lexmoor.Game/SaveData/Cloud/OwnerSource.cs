namespace LexmoorSolitaire;

/// <summary>Who last took over the cloud save.</summary>
public enum OwnerSource
{
    Unknown,
    Device,
    CustomerSupport,
}
