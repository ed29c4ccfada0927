/*
 * Lists a unit's conditions; a field never set reads Default.
 */
namespace Game.Scripts.Gameplay;

internal sealed partial class BaseUnit
{
    public enum UnitStatus
    {
        Default,
        Frozen,
        PushingBack,
    }
}
