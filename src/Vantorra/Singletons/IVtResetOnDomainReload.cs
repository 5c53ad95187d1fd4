namespace Vantorra;

/// <summary>Something with state of static lifetime that can go back to its initial value.</summary>
public interface IVtResetOnDomainReload
{
    void Reset();
}
