/*
 * Maps the single privacy value games use to the allow-application and auto-join switches sent in
 * clan requests, and back. Decoding gives both switches off for an unrecognised value.
 */
namespace Vellmar.Platform.Clans;

/// <summary>Translates between a clan's privacy and the two switches that the service keeps.</summary>
internal static class ClansUtils
{
    /// <summary>
    /// Only both switches on counts as Public; (true, false), (false, true) and (false, false) all
    /// become Private.
    /// </summary>
    public static PrivacySettings EncodeIntoPrivacySettings(DecodedPrivacySettings decodedPrivacySettings) =>
        decodedPrivacySettings is (true, true) ? PrivacySettings.Public : PrivacySettings.Private;

    public static DecodedPrivacySettings DecodePrivacySettings(PrivacySettings privacySettings) =>
        privacySettings switch
        {
            PrivacySettings.Public => new(AllowApplication: true, AutoJoin: true),
            PrivacySettings.Private => new(AllowApplication: true, AutoJoin: false),
            _ => new(AllowApplication: false, AutoJoin: false),
        };

    public readonly record struct DecodedPrivacySettings(bool AllowApplication, bool AutoJoin);
}
