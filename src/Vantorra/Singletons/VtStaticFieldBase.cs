namespace Vantorra;

/// <summary>The part of a static value holder that does not depend on the type it holds.</summary>
public abstract class VtStaticFieldBase : IVtResetOnDomainReload
{
    public abstract void Reset();

    public abstract bool ValueIsNull();
}
