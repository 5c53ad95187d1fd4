namespace Corvane.DebugPanels;

public interface IMenuDebugPage : IMenuDebugPageViewModel, IHierarchical
{
    void AddGroup(IMenuDebugGroup group);

    void RemoveGroup(IMenuDebugGroup group);

    void RemoveAllGroups();
}
