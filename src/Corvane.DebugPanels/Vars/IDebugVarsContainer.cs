namespace Corvane.DebugPanels.Vars;

/// <summary>A named set of debug variables that becomes one group of controls.</summary>
public interface IDebugVarsContainer
{
    string Name { get; }

    void CollectVars(List<IDebugVar> vars);
}
