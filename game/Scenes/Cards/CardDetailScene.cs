/*
 * Builds the dialog that shows one card enlarged, with its rarity, description, bonuses and an
 * upgrade button. Build creates the widgets with empty texts, hands the same instances to the
 * CardDetailModalView attached to the dialog, and puts the dialog on a canvas of its own under the
 * parent. When the view raises OnCardUpgrade, Celebrate plays the sound, the sparkles and a punch
 * on the tile.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Cards;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

internal static class CardDetailScene
{
    private const float TileScale = 1.7f;

    public static CardDetailModalView Build(Node parent)
    {
        var tile = CardTileScene.Build();

        var sparkles = new SparkleBurst(reach: 400);
        var enlarged = new Element { LocalScale = new(TileScale), Children = [tile.Node] };
        // The tile keeps its own height of 320, so the prize is given the enlarged one, 320 * 1.7
        // = 544.
        var showcase = Theme.Prize(CardTileScene.Height * TileScale, raysSize: 780, sparkles, enlarged);
        var rarity = Theme.Body("", 46, "rarity");
        var description = Theme.Paragraph("", 37, "description").Coloured(Theme.Muted);
        var bonuses = Theme.Heading("", 46, "bonuses");
        var upgrade = Theme.Button("Upgrade", "upgrade", tone: Tone.Green, size: 64).At(Place.Sized(480, 150));

        var dialog = Theme.Dialog(
            "",
            "card-detail",
            showcase,
            Theme.Column(18, Theme.Tag(rarity).At(Place.Sized(320, 72)), description),
            Theme.Plate(bonuses),
            upgrade
        );
        dialog.Title.IsPlain = description.IsPlain = true;
        var view = dialog.Attach(
            new CardDetailModalView(dialog)
            {
                CardUnitView = tile,
                CardNameText = dialog.Title,
                CardRarityText = rarity,
                CardDescriptionText = description,
                CardBuffText = bonuses,
                UpgradeCardLevelButton = upgrade.Custom,
            }
        );
        view.OnCardUpgrade += _ => Celebrate(tile, sparkles);
        parent.Add(new Canvas("card-dialogs", CanvasOrder.Dialogs) { Children = [dialog] });
        return view;
    }

    private static void Celebrate(CardUnitView tile, SparkleBurst sparkles)
    {
        AudioPlayerController.Instance.PlaySfxOnce(Sounds.CardUpgrade);
        sparkles.Play(tile.CardRarityColor);
        // A second upgrade within the 0.45 seconds would otherwise punch from a half-scaled tile.
        // One is its resting scale, since the enlargement of 1.7 sits on the element around it.
        tile.Node.KillTweens();
        tile.Node.LocalScale = Vector3.One;
        tile.Node.PunchScale(new Vector3(0.14f), 0.45f);
    }
}
