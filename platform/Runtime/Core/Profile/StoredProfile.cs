using Corvane.Engine;
using Corvane.Engine.Storage;
using Newtonsoft.Json;
using Vellmar.Persistency;

namespace Vellmar.Platform;

/// <summary>The profile's copy in the preferences. An absent text is written as an empty one.</summary>
internal static class StoredProfile
{
    private static Preferences Preferences => Host.Current.Preferences;

    public static void Save(string key, IPlayerProfile profile) =>
        Preferences.SetString(
            key,
            Json.Write(
                new
                {
                    name = profile.Name ?? "",
                    region = profile.Region ?? "",
                    pictureURL = profile.PictureURL ?? "",
                    accountId = profile.AccountID ?? "",
                    metadata = profile.Metadata,
                }
            )
        );

    public static PlayerProfile? Load(string key)
    {
        var text = Preferences.GetString(key);
        try
        {
            // The stored names differ from the profile's own only in letter case, which reading ignores.
            return Json.Read<PlayerProfile>(text);
        }
        catch (JsonException error)
        {
            Preferences.SetString($"{key}.damaged", text);
            Preferences.Delete(key);
            DamagedData.Report("The player profile", error);
            return null;
        }
    }
}
