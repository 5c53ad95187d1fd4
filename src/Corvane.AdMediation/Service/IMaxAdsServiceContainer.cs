using Corvane.Basework;

namespace Corvane.AdMediation;

/// <summary>The ad library's services, and the platform app that they live in.</summary>
public interface IMaxAdsServiceContainer : IServiceLocator
{
    IServiceContext BwApp { get; }
}
