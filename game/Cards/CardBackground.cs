using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;

namespace Game.Scripts.Cards;

/// <summary>What lies under a summoned card: first its back, then, for a special one, a flash and a lasting halo.</summary>
internal sealed class CardBackground : Element
{
    /// <summary>White, in the shape of the card.</summary>
    public required Graphic Flash { get; init; }
    public required Element Back { get; init; }
    public required Graphic Halo { get; init; }
    public required SparkleBurst Sparkles { get; init; }

    public void LayFaceDown()
    {
        Flash.KillTweens();
        (Flash.Color, Flash.LocalScale) = (Color.White, Vector3.One);
        Back.Active = true;
        Halo.Active = false;
    }

    public void Burst(Color rarityColor)
    {
        Back.Active = false;
        Flash.Color = rarityColor;
        Flash.ScaleTo(2, 1.2f);
        Flash.TintTo(Color.Clear, 1);

        (Halo.Active, Halo.Color, Halo.LocalScale) = (true, rarityColor, new Vector3(0.4f));
        Halo.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        Sparkles.Play(rarityColor);
    }
}
