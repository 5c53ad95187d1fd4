namespace Corvane.DebugPanels.Vars;

/// <summary>The storage that every debug variable reads and writes at the moment it does.</summary>
public static class ActivateDebugVarsStorage
{
    public static IDebugVarsStorage Storage { get; set; } = new PrefStoreDebugVarsStorage();
}
