// The side is named in nearly every file of the battle; its owner's name would only add noise there.
global using PlayerSide = Game.Scripts.Gameplay.GameplayState.PlayerSide;
using System.Numerics;

namespace Game.Scripts.Gameplay;

/// <summary>What units and bases share: whatever targets, damages or follows one of them goes through this.</summary>
internal interface IGameUnit
{
    Vector3 GetPosition();

    /// <summary>The body radius used in reach tests.</summary>
    float GetRadius();

    void ApplyDamage(float damage);

    bool IsAlive { get; }

    PlayerSide Side { get; }

    event Action OnKilled;
}
