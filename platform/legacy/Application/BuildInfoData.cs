namespace Kesh.Core;

/// <summary>A build's description: a heading, then one "key: value" to a line.</summary>
public sealed class BuildInfoData
{
    private const string Heading = "[BuildInfo]";

    public BuildInfoData() { }

    /// <inheritdoc cref="Load"/>
    public BuildInfoData(string content) => Load(content);

    public string? AppVersion { get; set; }
    public string? BuildNumber { get; set; }
    public string? BuildDate { get; set; }
    public bool IsRetail { get; set; }
    public bool IsHalvikDevelopment { get; set; }
    public string? CompanyName { get; set; }
    public string? ProductName { get; set; }
    public string? iPhoneBundleIdentifier { get; set; }

    /// <exception cref="FormatException">The heading is missing, or a flag is neither true nor false.</exception>
    public void Load(string content)
    {
        using var lines = new StringReader(content);
        if (lines.ReadLine() != Heading)
            throw new FormatException("Not a BuildInfo");

        while (lines.ReadLine() is { } line)
        {
            if (line.Split(':', 2) is [var key, var value])
                Set(key, value.Trim());
        }
    }

    public override string ToString() =>
        $"""
            {Heading}
            AppVersion: {AppVersion}
            BuildNumber: {BuildNumber}
            BuildDate: {BuildDate}
            IsRetail: {IsRetail}
            IsHalvikDevelopment: {IsHalvikDevelopment}
            CompanyName: {CompanyName}
            ProductName: {ProductName}
            iPhoneBundleIdentifier: {iPhoneBundleIdentifier}

            """;

    private void Set(string key, string value)
    {
        // csharpier-ignore
        switch (key)
        {
            case "AppVersion": AppVersion = value; break;
            case "BuildNumber": BuildNumber = value; break;
            case "BuildDate": BuildDate = value; break;
            case "IsRetail": IsRetail = bool.Parse(value); break;
            case "IsHalvikDevelopment": IsHalvikDevelopment = bool.Parse(value); break;
            case "CompanyName": CompanyName = value; break;
            case "ProductName": ProductName = value; break;
            case "iPhoneBundleIdentifier": iPhoneBundleIdentifier = value; break;
        }
    }
}
