namespace Lexmoor.Backend;

/// <summary>Who last took over a save.</summary>
internal enum OwnerSource
{
    Unknown,
    Device,
    CustomerSupport,
}
