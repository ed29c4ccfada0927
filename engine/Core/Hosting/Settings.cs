using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.FileProviders.Physical;

namespace Corvane.Engine;

/// <summary>Deployment settings: host names, endpoints and secrets. Keys are paths such as "Hosts:Store".</summary>
public sealed class Settings
{
    public const string VariablePrefix = "CORVANE_";

    private readonly IConfigurationRoot _values;
    private readonly Dictionary<string, Uri> _endpoints = new(StringComparer.OrdinalIgnoreCase);

    private Settings(IConfigurationBuilder sources)
    {
        _values = sources.Build();
        foreach (var host in Table("Hosts"))
        {
            if (Uri.CheckHostName(host.Value) is not (UriHostNameType.Dns or UriHostNameType.IPv4))
                throw Invalid(host.Path, "must be a plain host name, without scheme, port or path");
        }
        foreach (var endpoint in Table("Endpoints"))
        {
            if (!Uri.TryCreate(endpoint.Value, UriKind.Absolute, out var address) || !IsSafe(address))
                throw Invalid(endpoint.Path, "must be an https address, or an http address on loopback");
            _endpoints[endpoint.Key] = address;
        }
    }

    /// <summary>The value of a key; none when it is absent or empty.</summary>
    public string? this[string key] => _values[key] is { Length: > 0 } value ? value : null;

    /// <summary>Reads a JSON file and lets <c>CORVANE_…</c> variables override it.</summary>
    /// <exception cref="StartupException">The file is missing though required, malformed, or holds a bad value.</exception>
    public static Settings Load(string file, bool required)
    {
        file = Path.GetFullPath(file);
        var sources = new ConfigurationBuilder();
        if (File.Exists(file))
            sources.AddJsonFile(FolderOf(file), Path.GetFileName(file), optional: false, reloadOnChange: false);
        else if (required)
            throw new StartupException($"{file}: the settings file does not exist.");

        try
        {
            return new Settings(sources.AddEnvironmentVariables(VariablePrefix));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"{file}: cannot read the settings. {error.GetBaseException().Message}", error);
        }
    }

    public static Settings From(params IEnumerable<(string Key, string Value)> values)
    {
        var settings = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, value) in values)
            settings[key] = value;
        return new Settings(new ConfigurationBuilder().AddInMemoryCollection(settings));
    }

    /// <summary>A service's lower-case host name: "Hosts:service", by default under <c>.invalid</c>.</summary>
    public string HostOf(string service, string? defaultLabel = null) =>
        (this[$"Hosts:{service}"] ?? $"{defaultLabel ?? service}.corvane.invalid").ToLowerInvariant();

    /// <summary>The address that requests for a host are diverted to, if any.</summary>
    public Uri? EndpointOf(string host) => _endpoints.GetValueOrDefault(host) ?? _endpoints.GetValueOrDefault("*");

    /// <summary>The values of a JSON array or object, in order.</summary>
    public IReadOnlyList<string> List(string key) => [.. Table(key).Select(entry => entry.Value).OfType<string>()];

    /// <summary>The error for a bad value, naming the key and the file or variable that set it.</summary>
    public StartupException Invalid(string key, string complaint)
    {
        var source = _values.Providers.LastOrDefault(p => p.TryGet(key, out _) || p.GetChildKeys([], key).Any());
        var origin = source is FileConfigurationProvider { Source: var file }
            ? file.FileProvider?.GetFileInfo(file.Path!).PhysicalPath
            : VariablePrefix + key.Replace(":", "__", StringComparison.Ordinal);
        return new StartupException($"{origin}: \"{key}\" {complaint}.");
    }

    /// <summary>Plain HTTP never leaves the machine.</summary>
    internal static bool IsSafe(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    // The default provider passes over hidden files.
    private static PhysicalFileProvider FolderOf(string file) =>
        new(Path.GetDirectoryName(file)!, ExclusionFilters.None);

    private IEnumerable<IConfigurationSection> Table(string key) =>
        this[key] is null ? _values.GetSection(key).GetChildren() : throw Invalid(key, "must be a table or a list");
}
