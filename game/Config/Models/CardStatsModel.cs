/*
 * Converts a card between a flat JSON object and a record that holds its bonuses as a list by
 * level. The attribute on the record hands both directions to the nested converter. ReadJson and
 * WriteJson go through one shared table of keys, so they agree on which key belongs to which level
 * and bonus.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Scripts.Config;

/// <summary>A card. In the document its bonuses are 150 keys, from "UnitHpLevel1" to "BaseHpLevel30".</summary>
[JsonConverter(typeof(Converter))]
internal sealed record CardStatsModel : ISaveModel
{
    public const int Levels = 30;

    /// <summary>
    /// The order is a contract: the positions 0 to 4 are the indexes used by both converter
    /// methods, and they follow the parameters of CardBuffStats. A change of order here alone would
    /// swap bonuses without any error.
    /// </summary>
    private static readonly string[] KeyPatterns =
    [
        "UnitHpLevel{0}",
        "UnitDamageLevel{0}",
        "FoodProdLevel{0}",
        "CoinLevel{0}",
        "BaseHpLevel{0}",
    ];

    /// <summary>
    /// The first index is the level less one and the second is the pattern, so KeysByLevel[4][3] is
    /// "CoinLevel5". Static fields are initialized in textual order, so this one must stay below
    /// KeyPatterns.
    /// </summary>
    private static readonly string[][] KeysByLevel =
    [
        .. Enumerable
            .Range(1, Levels)
            .Select(level =>
                Array.ConvertAll(KeyPatterns, key => string.Format(CultureInfo.InvariantCulture, key, level))
            ),
    ];

    public string Name { get; init; } = "";
    public string Rarity { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>One entry a level, from level 1.</summary>
    public IReadOnlyList<CardBuffStats> Buffs { get; init; } = new CardBuffStats[Levels];

    private sealed class Converter : JsonConverter<CardStatsModel>
    {
        public override CardStatsModel ReadJson(
            JsonReader reader,
            Type objectType,
            CardStatsModel? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        )
        {
            var row = new Dictionary<string, JToken?>(StringComparer.OrdinalIgnoreCase);
            // Assigning through the indexer lets the later of two keys that differ only in case
            // win, where Add would throw.
            foreach (var (key, value) in JObject.Load(reader))
                row[key] = value;

            string Text(string key) => (string?)row.GetValueOrDefault(key) ?? "";
            // A missing key and a JSON null both give 0, so a row may leave out levels.
            float Bonus(string key) => (float?)row.GetValueOrDefault(key) ?? 0;

            return new CardStatsModel
            {
                Name = Text(nameof(Name)),
                Rarity = Text(nameof(Rarity)),
                Description = Text(nameof(Description)),
                Buffs = Array.ConvertAll(
                    KeysByLevel,
                    keys => new CardBuffStats(
                        Bonus(keys[0]),
                        Bonus(keys[1]),
                        Bonus(keys[2]),
                        Bonus(keys[3]),
                        Bonus(keys[4])
                    )
                ),
            };
        }

        public override void WriteJson(JsonWriter writer, CardStatsModel? value, JsonSerializer serializer)
        {
            var row = new JObject
            {
                [nameof(Name)] = value!.Name,
                [nameof(Rarity)] = value.Rarity,
                [nameof(Description)] = value.Description,
            };
            // Zip stops at the shorter side: with 10 buffs only the keys of levels 1 to 10 are
            // written, and entries past level 30 are dropped.
            foreach (var (keys, buff) in KeysByLevel.Zip(value.Buffs))
                (row[keys[0]], row[keys[1]], row[keys[2]], row[keys[3]], row[keys[4]]) = (
                    buff.UnitHp,
                    buff.UnitDamage,
                    buff.FoodProduction,
                    buff.Coin,
                    buff.BaseHp
                );
            row.WriteTo(writer);
        }
    }
}
