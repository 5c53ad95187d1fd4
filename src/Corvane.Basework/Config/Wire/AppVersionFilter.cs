using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.Basework;

/// <summary>A range of app versions, either end of which may be open.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy))]
public sealed record AppVersionFilter(string? Min, string? Max) : IAppVersionFilter;
