namespace LexmoorPrototype;

/// <summary>Told when the content it was built from has been read again.</summary>
public interface IHotReloadable<in T>
{
    void OnHotReload(T config);
}
