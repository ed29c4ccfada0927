using System.Text.RegularExpressions;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Game.Scripts.Config;

namespace Game.Scripts.Cards;

/// <summary>A card's definition and picture, by its name.</summary>
internal static partial class CardDatabase
{
    /// <summary>For a card that a newer document has brought and that this build has no picture of.</summary>
    public const string StandInPicture = "icons/feather";

    private static readonly HostLocal<Dictionary<string, Sprite>> SpriteByCardName = new(() => []);

    public static CardStats GetCard(string cardName) =>
        CardsStatsModelHelper.FromModel(ConfigService.MetagameConfigData.CardStats.First(row => row.Name == cardName));

    public static Sprite GetSpriteByCardName(string cardName)
    {
        if (SpriteByCardName.Value.TryGetValue(cardName, out var sprite))
            return sprite;

        // The name was downloaded, so only its letters and digits may reach the path.
        var path = "cards/" + Separators().Replace(cardName.ToLowerInvariant(), "-");
        return SpriteByCardName.Value[cardName] = Sprite.Load(Stage.Current.Art.Has(path) ? path : StandInPicture);
    }

    [GeneratedRegex("[^a-z0-9]+")]
    private static partial Regex Separators();
}
