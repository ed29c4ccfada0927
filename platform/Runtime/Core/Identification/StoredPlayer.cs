using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Vellmar.Platform.Identification;

/// <summary>The player's file. An absent text is written as an empty one.</summary>
[JsonObject(NamingStrategyType = typeof(CamelCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
internal sealed record StoredPlayer
{
    public string Name { get; init; } = "";
    public string AccountId { get; init; } = "";
    public string PrivateId { get; init; } = "";
    public string PublicId { get; init; } = "";

    /// <summary>Protected in the file, plain in memory.</summary>
    public string AuthenticationToken { get; init; } = "";

    [JsonConverter(typeof(LenientDateConverter))]
    public DateTime BannedUntil { get; init; }
    public string BanReason { get; init; } = "";

    // The generated text would show the token.
    public override string ToString() => nameof(StoredPlayer);

    /// <summary>Nothing depends on the ban's end, so a form of it that we cannot read must not cost the ids.</summary>
    private sealed class LenientDateConverter : JsonConverter<DateTime>
    {
        public override DateTime ReadJson(JsonReader reader, Type type, DateTime old, bool hasOld, JsonSerializer json)
        {
            var text = reader.Value as string;
            reader.Skip();
            return DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var date)
                ? date
                : default;
        }

        public override void WriteJson(JsonWriter writer, DateTime value, JsonSerializer json) =>
            writer.WriteValue(value);
    }
}
