using System.Numerics;
using Corvane.Engine.World;

namespace Game.Scripts.Gameplay;

/// <summary>
/// What is seen of a projectile. The shot itself goes in a straight line from its launcher's feet; its picture
/// leaves the weapon, flies point first along an arc and meets the shot at the target.
/// </summary>
internal sealed class ShotPicture(SpriteRenderer image)
{
    private const float Gravity = 260;
    private const float HighestArc = 30;

    private Vector3 _handOffset;
    private float _arcHeight;
    private float _progress;
    private Vector3 _previous;
    private Vector3 _latest;

    /// <param name="seconds">How long the flight should take: the slower the shot, the higher it is lobbed.</param>
    public void Launch(SpriteRenderer? weapon, Vector3 shot, float seconds)
    {
        image.Sprite = weapon?.Sprite;
        if (weapon is null)
            return;

        image.Color = weapon.Color;
        image.Node.LocalScale = weapon.Node.WorldScale;
        image.Node.LocalAngles = new(Battlefield.CameraTilt, 0, 0);
        _previous = _latest = weapon.Node.Position;
        _handOffset = _latest - shot;
        _arcHeight = Math.Min(Gravity * seconds * seconds / 8, HighestArc);
        _progress = 0;
    }

    /// <param name="shareOfWayLeft">How much of the way that was left the shot has just covered.</param>
    public void Follow(Vector3 shot, float shareOfWayLeft)
    {
        _progress = float.Lerp(_progress, 1, shareOfWayLeft);
        var lift = 4 * _arcHeight * _progress * (1 - _progress);
        (_previous, _latest) = (_latest, shot + _handOffset * (1 - _progress) + Vector3.UnitY * lift);

        var heading = _latest - _previous;
        var (sin, cos) = float.SinCosPi(Battlefield.CameraTilt / 180);
        var mirror = Math.Sign(image.Node.LocalScale.X);
        var angle = MathF.Atan2(mirror * (heading.Y * cos + heading.Z * sin), mirror * heading.X);
        image.Node.Angle = float.RadiansToDegrees(angle);
    }

    public void Show(float stepFraction) => image.Node.Position = Vector3.Lerp(_previous, _latest, stepFraction);
}
