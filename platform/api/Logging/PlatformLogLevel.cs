using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Vellmar.Platform;

/// <summary>A lower level is more severe. A logger writes the calls at its own level and below.</summary>
[JsonConverter(typeof(StringEnumConverter), typeof(UpperCaseNamingStrategy))]
public enum PlatformLogLevel
{
    Suppress = -1,
    Fatal,
    Error,
    Warn,
    Info,
    Debug,
    Trace,
}

/// <summary>Writes names in capitals.</summary>
public sealed class UpperCaseNamingStrategy : CamelCaseNamingStrategy
{
    protected override string ResolvePropertyName(string name) => name.ToUpperInvariant();
}
