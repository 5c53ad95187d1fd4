namespace LexmoorSolitaire;

/// <summary>The one place where build flags are read, so that builds differ only here.</summary>
public static class LxDefineSymbols
{
#if LX_SIMULATE_FORCED_UPDATE
    public static bool IsSimulateForcedUpdate => true;
#else
    public static bool IsSimulateForcedUpdate => false;
#endif

    public static bool IsCrashlyticsDisabled => false;

    public static bool IsCheatBuild => VtDebug.CheatsEnabled;

    public static bool IsProductionBuild() => !IsDevBuild();

    public static bool IsFullProductionBuild() => IsProductionBuild() && !IsCheatBuild;

    public static bool IsDevBuild() => Application.IsDevelopment;

    public static bool IsStageBuild() => false;

#if LX_TEST_QUICK_PLAY
    public static bool IsTestQuickPlay() => true;
#else
    public static bool IsTestQuickPlay() => false;
#endif
}
