namespace Vellmar.Platform;

/// <summary>The environment of a game that names none. Each flag follows a compilation symbol of the build.</summary>
internal sealed class PlatformEnvironmentEvaluator
{
    public PlatformEnvironmentEvaluator()
    {
#if VELLMAR_DEVELOPMENT
        IsDevelopment = true;
#endif
#if VELLMAR_STAGING
        IsStaging = true;
#endif
#if VELLMAR_ALPHA
        IsAlpha = true;
#endif
#if VELLMAR_PRODUCTION
        IsProduction = true;
#endif
    }

    public bool IsDevelopment { get; init; }
    public bool IsStaging { get; init; }
    public bool IsAlpha { get; init; }
    public bool IsProduction { get; init; }

#pragma warning disable CS0618 // A build may still be made for Alpha.
    public PlatformEnvironment DetermineEnvironment() =>
        this switch
        {
            { IsDevelopment: true } => PlatformEnvironment.Development,
            { IsStaging: true } => PlatformEnvironment.Staging,
            { IsAlpha: true } => PlatformEnvironment.Alpha,
            { IsProduction: true } => PlatformEnvironment.Production,
            _ => PlatformEnvironment.Staging,
        };
#pragma warning restore CS0618
}
