using System.Reflection;

namespace Corvane.Basework.Tests;

public sealed class AttributionArgumentTests
{
    [Theory]
    [InlineData(0, "identityService")]
    [InlineData(1, "analyticsService")]
    [InlineData(2, "adjustManagerSingleton")]
    [InlineData(3, "jwtService")]
    [InlineData(4, "config")]
    public void TheAttributionManagerRefusesAMissingCollaboratorByName(int missing, string name)
    {
        object?[] given =
        [
            Nothing<IIdentityService>(),
            Nothing<IAnalyticsService>(),
            new AdjustManagerSingleton(Nothing<IAdjustConnector>()),
            Nothing<IJwtService>(),
            new AdjustExtensionsConfig(),
        ];
        given[missing] = null;

        var error = Assert.Throws<ArgumentNullException>(() =>
            new AdjustManager(
                (IIdentityService)given[0]!,
                (IAnalyticsService)given[1]!,
                (AdjustManagerSingleton)given[2]!,
                (IJwtService)given[3]!,
                (AdjustExtensionsConfig)given[4]!
            )
        );
        Assert.Equal(name, error.ParamName);
    }

    [Fact]
    public void TheAdRevenuePublisherRefusesAMissingConnector() =>
        Assert.Equal(
            "adjustConnector",
            Assert.Throws<ArgumentNullException>(() => new AdjustAnalyticEventPublisher(null!)).ParamName
        );

    private static T Nothing<T>()
        where T : class => DispatchProxy.Create<T, ProcessorTests.NoAnalytics>();
}
