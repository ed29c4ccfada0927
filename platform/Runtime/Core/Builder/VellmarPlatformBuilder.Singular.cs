using Vellmar.Platform.Attribution;
using Vellmar.Platform.Identification;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private bool _shouldUseSingular;

    /// <summary>Switches on the attribution service whose key and secret are settings.</summary>
    public VellmarPlatformBuilder WithSingular() => Set(out _shouldUseSingular, true);

    /// <summary>Starts with the core services, ahead of the container.</summary>
    private SingularImp? CreateSingular(IPlatformIdentification identification) =>
        _shouldUseSingular ? new SingularImp(identification, _options.Environment) : null;
}
