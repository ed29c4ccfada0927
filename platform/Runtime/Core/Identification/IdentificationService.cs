using Corvane.Engine;
using Corvane.Engine.Storage;
using Vellmar.Persistency;

namespace Vellmar.Platform.Identification;

internal interface IIdentificationService
{
    bool StoreIdentificationData(StoredIdentification data);

    /// <summary>Nothing when the file is missing, empty or damaged.</summary>
    StoredIdentification? LoadIdentificationData();
    bool VerifyIdentificationData(IPlatformIdentification identification);
}

internal sealed class IdentificationService(IFileSaver file) : IIdentificationService
{
    public IdentificationService(string fileName, string folder)
        : this(new FileSaver(fileName, folder)) { }

    public bool StoreIdentificationData(StoredIdentification data)
    {
        try
        {
            file.Write(Json.Write(data));
            return true;
        }
        catch (Exception error) when (SafeFiles.IsFileError(error))
        {
            Log.Warning($"[Identification] Failed to save data due to IO error: {error.Message}");
            return false;
        }
    }

    public StoredIdentification? LoadIdentificationData() => file.ReadOrSetAside(Json.Read<StoredIdentification>);

    public bool VerifyIdentificationData(IPlatformIdentification identification)
    {
        (string Name, string Value)[] texts =
        [
            ("DeviceId", identification.DeviceId),
            ("AdId", identification.AdId),
            ("BundleId", identification.BundleId),
            ("GameTokenId", identification.GameTokenId),
            ("TenantId", identification.TenantId),
        ];
        var problems = texts
            .Where(text => string.IsNullOrEmpty(text.Value))
            .Select(text => $"{text.Name} is null or empty")
            .ToList();
        if (problems.Count > 0)
            Log.Info($"[Identification] Error when loading data: {string.Join(", ", problems)}");
        return problems.Count == 0;
    }
}
