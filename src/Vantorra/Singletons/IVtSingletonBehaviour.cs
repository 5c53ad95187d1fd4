namespace Vantorra;

/// <summary>What a singleton component tells the code that creates and destroys it.</summary>
public interface IVtSingletonBehaviour
{
    string GetSceneNodeName();

    void PreDestroy();
}
