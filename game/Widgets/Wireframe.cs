/*
 * Gives the game one access point, Instance, for the loading blocker, toasts and currency fly-ins.
 * Instance is set in OnCreate and cleared in OnDestroy, so callers can rely on it only between the
 * two. Toasts go to NonInvasiveMessage, while each fly-in is a new RewardAnimation that removes
 * itself when it ends.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>The overlay above every screen: the loading blocker, the toasts and the currency fly-ins.</summary>
internal sealed class Wireframe : Component
{
    private const int IconsPerReward = 10;

    public static Wireframe Instance { get; private set; } = null!;

    public required Element BlockingLoad { get; init; }
    public required NonInvasiveMessage NonInvasiveMessage { get; init; }
    public required Label VersionLabel { get; init; }

    /// <summary>Makes a fly-in that is not yet in the scene.</summary>
    public required Func<RewardAnimation> RewardsAnimation { get; init; }
    public required Node RewardsAnimationSoftTarget { get; init; }
    public required Node RewardsAnimationHardTarget { get; init; }
    public required Sprite SoftCurrencySprite { get; init; }
    public required Sprite HardCurrencySprite { get; init; }

    /// <summary>
    /// A plain switch, not a counter: one UnblockLoading ends the block however many calls switched
    /// it on.
    /// </summary>
    public void BlockLoading() => BlockingLoad.Active = true;

    public void UnblockLoading() => BlockingLoad.Active = false;

    public void QueueNonInvasiveMessage(string message, float duration, bool forceResetQueue = false) =>
        NonInvasiveMessage.QueueMessage(message, duration, forceResetQueue);

    public void PlaySoftCurrencyRewardAnimation() => PlayReward(RewardsAnimationSoftTarget, SoftCurrencySprite);

    public void PlayHardCurrencyRewardAnimation() => PlayReward(RewardsAnimationHardTarget, HardCurrencySprite);

    protected override void OnCreate() => Instance = this;

    protected override void OnEnable() => VersionLabel.Active = false;

    protected override void OnDestroy()
    {
        // Leaves Instance alone if another overlay has already taken it over.
        if (Instance == this)
            Instance = null!;
    }

    private void PlayReward(Node target, Sprite sprite)
    {
        var animation = RewardsAnimation();
        // Joined to this node first, because Play reads positions and starts its timeline on the
        // animation's node.
        Node.Add(animation.Node);
        animation.Play(IconsPerReward, target, sprite);
    }
}
