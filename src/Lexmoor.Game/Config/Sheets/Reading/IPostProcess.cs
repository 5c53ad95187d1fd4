namespace LexmoorSolitaire;

/// <summary>Work that must wait until every entry of the document is registered.</summary>
internal interface IPostProcess
{
    void Resolve(BaseConfig config);
}
