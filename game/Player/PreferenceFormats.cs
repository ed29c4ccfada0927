/*
 * Adds switches and values that last one day to preferences that hold text. A daily value is
 * stored behind the date it was written on, so it expires by comparison when read and needs no
 * clearing.
 */
using System.Globalization;
using Corvane.Engine;
using Corvane.Engine.Storage;

namespace Game.Scripts.Metagame;

/// <summary>How the game keeps switches and daily values in the preferences' texts.</summary>
internal static class PreferenceFormats
{
    private static string Today => Host.Current.LocalNow.ToString("d", CultureInfo.CurrentCulture);

    /// <summary>
    /// Only the exact text "True" counts as on; "true" or "1" reads as off. The fallback applies
    /// when nothing is stored.
    /// </summary>
    public static bool GetFlag(this Preferences preferences, string key, bool fallback = false) =>
        preferences.GetString(key, fallback.ToString()) == bool.TrueString;

    public static void SetFlag(this Preferences preferences, string key, bool value) =>
        preferences.SetString(key, value.ToString());

    /// <summary>The value stored today; the type's default on any other date.</summary>
    public static T GetDaily<T>(this Preferences preferences, string key)
        where T : struct, ISpanParsable<T>
    {
        var stored = preferences.GetString(key).AsSpan();
        // The last colon parts date from value, so a date text may contain colons but the value
        // may not. Today's date followed by ":2" gives 2.
        var colon = stored.LastIndexOf(':');
        return colon >= 0 && stored[..colon].SequenceEqual(Today)
            ? T.Parse(stored[(colon + 1)..], CultureInfo.InvariantCulture)
            : default;
    }

    public static void SetDaily<T>(this Preferences preferences, string key, T value)
        where T : struct => preferences.SetString(key, string.Create(CultureInfo.InvariantCulture, $"{Today}:{value}"));
}
