namespace Vellmar.Platform;

/// <summary>The build options as the platform reads them.</summary>
public interface IVellmarPlatformOptions
{
    string ProjectId { get; }

    [Obsolete("Use ProjectId instead.")]
    string GameTokenId { get; }

    PlatformEnvironment Environment { get; }
}

/// <summary>Which project a game is, and which backend it talks to. The builder checks the values.</summary>
public sealed class VellmarPlatformOptions : IVellmarPlatformOptions
{
    /// <param name="environment">The build's own environment when absent.</param>
    public VellmarPlatformOptions(string projectId, PlatformEnvironment? environment = null)
        : this(shouldSkipAuthentication: false, projectId, environment) { }

    internal VellmarPlatformOptions(
        bool shouldSkipAuthentication,
        string projectId,
        PlatformEnvironment? environment = null
    )
        : this(new PlatformEnvironmentEvaluator(), projectId, environment, shouldSkipAuthentication) { }

    internal VellmarPlatformOptions(
        PlatformEnvironmentEvaluator evaluator,
        string projectId,
        PlatformEnvironment? environment,
        bool shouldSkipAuthentication
    )
    {
        ProjectId = projectId;
        Environment = environment ?? evaluator.DetermineEnvironment();
        ShouldSkipAuthentication = shouldSkipAuthentication;
    }

    public string ProjectId { get; set; }
    public PlatformEnvironment Environment { get; set; }

    [Obsolete("Use ProjectId instead.")]
    public string GameTokenId
    {
        get => ProjectId;
        set => ProjectId = value;
    }

    internal bool ShouldSkipAuthentication { get; set; }
}
