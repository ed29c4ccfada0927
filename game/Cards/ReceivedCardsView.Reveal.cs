/*
 * Plays the reveal of cards already drawn and placed. AnimateCards walks the backgrounds and tiles
 * in pairs: a tile below the best owned rarity starts its own routine and overlaps the next, any
 * other is waited for. Both kinds begin with AnimateCard, and AnimateSpecialCard adds the growth,
 * the second sound and the burst.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Audio;
using Game.Scripts.Config;

namespace Game.Scripts.Cards;

// Cards are dealt in quick succession; one as good as the player's best holds up the rest for a fanfare.
internal sealed partial class ReceivedCardsView
{
    private const float FaceDownSeconds = 0.3f;
    private const float TurnSeconds = 0.4f;

    private IEnumerator<Wait> AnimateCards(
        IReadOnlyList<CardBackground> backgrounds,
        IReadOnlyList<CardUnitView> tiles,
        CardRarity bestOwned
    )
    {
        foreach (var (background, tile) in backgrounds.Zip(tiles))
        {
            if (tile.CardRarity < bestOwned)
                StartRoutine(AnimateCard(background, tile.Element));
            else
                yield return Wait.For(AnimateSpecialCard(background, tile.Element, tile.CardRarityColor));
            // Ordinary cards therefore start 0.08 s apart. The last may still be fading when this
            // routine ends; it needs 0.3 + 0.4 = 0.7 s, which the caller's further wait of 0.8 s
            // covers.
            yield return Wait.Seconds(0.08f);
        }
    }

    private IEnumerator<Wait> AnimateCard(CardBackground background, Element card)
    {
        background.LayFaceDown();
        FadeIn(background, 0.16f);
        AudioPlayerController.Instance.PlaySfxOnce(NormalCardSfx);
        yield return Wait.Seconds(FaceDownSeconds);

        // The fade is started but not waited for, so the growth of a special card runs alongside
        // it for the same TurnSeconds.
        FadeIn(card, TurnSeconds);
    }

    private IEnumerator<Wait> AnimateSpecialCard(CardBackground background, Element card, Color rarityColor)
    {
        yield return Wait.For(AnimateCard(background, card));
        card.ScaleTo(new Vector3(1.55f, 1.55f, 1), TurnSeconds).Eased(Ease.OutCubic);
        yield return Wait.Seconds(TurnSeconds);

        card.ScaleTo(Vector3.One, 0.2f).Eased(Ease.InCirc);
        AudioPlayerController.Instance.PlaySfxOnce(SpecialCardSfx);
        yield return Wait.Seconds(0.2f);

        background.Burst(rarityColor);
        // A special card holds up the deal for 0.3 + 0.4 + 0.2 + 0.3 = 1.2 s in all.
        yield return Wait.Seconds(0.3f);
    }

    private static void FadeIn(Element element, float seconds)
    {
        // Made transparent before it is activated, so it can't flash at full opacity.
        element.Opacity = 0;
        element.Active = true;
        element.FadeTo(1, seconds);
    }
}
