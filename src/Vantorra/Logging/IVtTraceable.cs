namespace Vantorra;

/// <summary>Something that remembers where it was created.</summary>
public interface IVtTraceable
{
    VtTraceInfo? TraceInfo { get; }
}
