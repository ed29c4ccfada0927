using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;
using Game.Scripts.Metagame;

namespace Game.Scripts.Menus;

/// <summary>The screen between two timelines: a picture drops in, then spins away.</summary>
internal sealed class TravelingToNextTimelineView(Image upgradeImage, Label timelineText) : Component
{
    public required Vector3 InitPosition { get; init; }
    public required Vector3 EndPosition { get; init; }

    /// <summary>To be played once the player is in the new timeline.</summary>
    public IEnumerator<Wait> Shot()
    {
        timelineText.Text = $"Traveling to Timeline {MetagamePlayer.Instance.Timeline}!";
        Node.Active = true;
        upgradeImage.Color = Color.White;
        upgradeImage.LocalScale = Vector3.One;
        upgradeImage.Angle = 0;
        upgradeImage.LocalPosition = InitPosition;
        upgradeImage.MoveLocalTo(EndPosition, 1).Eased(Ease.OutBounce);
        yield return Wait.Seconds(1.2f);

        upgradeImage.ScaleTo(0.5f, 1).Eased(Ease.Linear);
        upgradeImage.TurnTo(80, 1).Eased(Ease.Linear);
        upgradeImage.TintTo(Color.White with { A = 0 }, 0.8f);
        yield return Wait.Seconds(1.1f);

        Node.Active = false;
    }
}
