namespace Vantorra;

/// <summary>The file layer's one-time start-up.</summary>
public static class VtIo
{
    private static readonly VtStaticField<bool> IsInitialized = new();

    public static void Initialize()
    {
        if (IsInitialized.Value)
            return;

        VtDebug.Log("Initialize VtIo");
        IsInitialized.Value = true;
    }
}
