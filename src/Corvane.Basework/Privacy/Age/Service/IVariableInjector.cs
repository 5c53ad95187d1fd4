namespace Corvane.Basework;

/// <summary>Adds client variables to a query.</summary>
internal interface IVariableInjector
{
    void InjectQueryVars(QueryParams queryParams);
}
