using Corvane.Engine;
using Corvane.Engine.Storage;
using Vellmar.Persistency;

namespace Vellmar.Platform.Identification;

internal interface IIdentificationService
{
    bool StoreIdentificationData(StoredIdentification data);

    /// <summary>Nothing when the file is missing, empty or cannot be read.</summary>
    string? FetchIdentificationData();

    /// <summary>Nothing when the text is damaged; its file is then set aside.</summary>
    StoredIdentification? LoadIdentificationData(string text);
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

    public string? FetchIdentificationData() => file.ReadOrSetAside();

    public StoredIdentification? LoadIdentificationData(string text) =>
        file.ParseOrSetAside(text, Json.Read<StoredIdentification>);

    public bool VerifyIdentificationData(IPlatformIdentification identification)
    {
        // The player and the install records cannot be absent here: the constructor and the file's reader refuse them.
        (string Problem, string Value)[] texts =
        [
            ("DeviceId is null or empty", identification.DeviceId),
            ("AdId is null or empty", identification.AdId),
            ("BundleId is null or empty", identification.BundleId),
            ("GameTokenId is null or empty", identification.GameTokenId),
            ("TenantId is null or empty", identification.TenantId),
        ];
        var problems = texts.Where(text => string.IsNullOrEmpty(text.Value)).Select(text => text.Problem).ToList();
        if (problems.Count > 0)
            Log.Info($"[Identification] Error when loading data: {string.Join(", ", problems)}");
        return problems.Count == 0;
    }
}
