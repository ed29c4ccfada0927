/*
 * Formats coin prices for buy buttons, and gives a finished purchase its sound and a short bounce
 * of the picture.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Game.Scripts.Audio;
using Game.Scripts.Text;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>What everything that is bought with coins has in common.</summary>
internal static class Purchase
{
    public static string Price(BigInteger coins) => InlineIcon.Coin + NumberUtils.ConvertToHumanReadable(coins);

    public static void Celebrate(Node picture)
    {
        AudioPlayerController.Instance.PlaySfxOnce(Sounds.Buy);
        // A second purchase can come while the last bounce runs; stopping it leaves the scale to
        // the new one.
        picture.KillTweens();
        picture.LocalScale = new Vector3(1.2f);
        picture.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }
}
