namespace Vantorra;

/// <summary>Which kinds of field are written.</summary>
[Flags]
public enum VtSerializeOptions
{
    ReadonlyFields = 1,
    WritableFields = 2,
    LocalFields = 8,
    DestinedForServer = 16,
}
