/*
 * Finds the configuration for the selected battle and hands it out to the five surfaces, the prop
 * manager and the right tower, while the left tower picks its own pictures from the player's owned
 * age. Enabling subscribes SetupEnvironment to OnAgeChange and also runs it once, since the event
 * alone would leave the field undressed until the next change. Disabling ends the subscription.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Game.Scripts.Art;
using Game.Scripts.Metagame;

namespace Game.Scripts.Gameplay;

/// <summary>A base, as far as its looks go.</summary>
internal interface IBaseImages
{
    void UpdateImages(int battleAge, int timeline);

    void UpdateImages(Sprite baseImage, Sprite overlayImage);
}

/// <summary>Dresses the field and the enemy's base for the selected battle, and the player's base for the owned age.</summary>
internal sealed class EnvironmentManager(IReadOnlyList<EnvironmentConfiguration> environments) : Component
{
    private readonly MetagamePlayer _player = MetagamePlayer.Instance;

    public static EnvironmentManager? Instance { get; private set; }

    public required Surface Sky { get; init; }
    public required Surface Drift { get; init; }
    public required Surface Ground { get; init; }
    public required Surface Road { get; init; }
    public required Surface RoadDetail { get; init; }
    public required ScenePropsManager PropsManager { get; init; }
    public required IBaseImages LeftTower { get; init; }
    public required IBaseImages RightTower { get; init; }

    /// <summary>A timeline without entries of its own uses those of timeline 1, 2 or 3.</summary>
    public EnvironmentConfiguration GetConfig()
    {
        var (timeline, age) = (_player.Timeline, _player.BattleAgeSelected);
        // An exact entry wins; otherwise the timeline wraps round the sets. With three sets,
        // timeline 5 becomes (5 - 1) % 3 + 1 = 2, and timeline 6 becomes 3. First throws when the
        // wrapped timeline has no entry for this age either.
        return environments.FirstOrDefault(entry => entry.Timeline == timeline && entry.Age == age)
            ?? environments.First(entry => entry.Timeline == (timeline - 1) % Ages.Sets + 1 && entry.Age == age);
    }

    protected override void OnEnable()
    {
        _player.OnAgeChange += SetupEnvironment;
        Instance = this;
        SetupEnvironment();
    }

    protected override void OnDisable() => _player.OnAgeChange -= SetupEnvironment;

    protected override void OnDestroy()
    {
        // A newer manager may have taken over Instance by now, and its reference must survive this
        // one's destruction.
        if (Instance == this)
            Instance = null;
    }

    private void SetupEnvironment()
    {
        var config = GetConfig();
        Sky.Show(config.SkyImage);
        Drift.Show(config.DriftImage);
        Ground.Show(config.GroundImage);
        Road.Show(config.RoadImage);
        RoadDetail.Show(config.RoadDetailImage);
        PropsManager.SetupProps(config.Props);
        LeftTower.UpdateImages(_player.OwnedAge, _player.Timeline);
        RightTower.UpdateImages(config.OpponentBaseImage, config.OpponentBaseOLImage);
    }
}
