using Vellmar.Platform.Attribution;
using Vellmar.Platform.Utilities;

namespace Vellmar.Platform;

public sealed partial class VellmarPlatformBuilder
{
    private bool _shouldUseSingular;

    /// <summary>Switches on the attribution service whose key and secret are settings.</summary>
    public VellmarPlatformBuilder WithSingular() => Set(out _shouldUseSingular, true);

    partial void AddSingular(PlatformBuild build)
    {
        if (!_shouldUseSingular)
            return;

        var platform = build.Platform;
        platform.Experimental.Singular = build.Enable(
            PlatformService.Singular,
            new SingularImp(platform.Identification, platform.Environment)
        );
    }
}
