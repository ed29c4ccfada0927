/*
 * Creates icons under an origin element, spreads them over a ring and sends them to one
 * destination. All the moves share one timeline, whose completion destroys the component's node,
 * so each instance serves a single Play.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Tweening;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>Icons scatter to a ring around the origin, pause and fly together into a counter. Plays once, then goes.</summary>
internal sealed class RewardAnimation(Image baseReward, Element origin, Node defaultTarget) : Component
{
    private const float LargestTilt = 60;

    public int DefaultRewardsAmount { get; init; } = 10;
    public float MinimumRadius { get; init; } = 10;
    public float MaximumRadius { get; init; } = 100;
    public float FloatingTime { get; init; } = 3;
    public float StopTime { get; init; } = 0.5f;
    public float FlyingTime { get; init; } = 2;

    public void Play(int rewardAmount, Node? target, Sprite? sprite)
    {
        // Read once, so the icons fly to where the target stood when Play was called.
        var destination = (target ?? defaultTarget).Position;
        var timeline = Node.Sequence();
        // A zero or negative amount falls back to DefaultRewardsAmount.
        for (var left = rewardAmount > 0 ? rewardAmount : DefaultRewardsAmount; left > 0; left--)
        {
            var icon = origin.Add(new Image(sprite ?? baseReward.Sprite, "reward") { Place = baseReward.Place });
            icon.Angle = Host.Random.Between(-LargestTilt, LargestTilt);

            var spread = Host.Random.InsideUnitCircle();
            // Maps a distance of 0 to 1 onto the ring: with the default radii, 0.5 gives 10 + 0.5
            // * 90 = 55.
            var offset = spread.Direction() * MinimumRadius + spread * (MaximumRadius - MinimumRadius);
            timeline.At(0, icon.MoveTo(origin.Position + new Vector3(offset, 0), FloatingTime).Eased(Ease.OutCubic));
            timeline.At(FloatingTime + StopTime, icon.MoveTo(destination, FlyingTime).Eased(Ease.OutCubic));
        }
        timeline.OnComplete(Node.Destroy);
    }
}
