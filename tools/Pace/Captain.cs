using Game.Scripts.Config;
using Game.Scripts.Gameplay;

namespace Corvane.Tools.Pace;

/// <summary>The bot's tactics in one battle: a mixed army, each unit sent as soon as there is food for it.</summary>
/// <param name="isOwned">By slot.</param>
internal sealed class Captain(TimelineStats era, bool[] isOwned, PlayerState own, PlayerState enemy)
{
    /// <summary>With an enemy this near its base and nobody in the way, it sends a fighter out of turn.</summary>
    private const float AlarmX = -35;

    /// <summary>Shooters can pick off a trickle for minutes. When a fight drags on, it saves up and sends groups.</summary>
    private const double PatienceSeconds = 65;
    private const int FightersPerGroup = 6;

    private static readonly int[] Rotation = [0, 1, 0, 2, 1];

    private readonly int[] _costs = [era.Unit1FoodCost, era.Unit2FoodCost, era.Unit3FoodCost];
    private readonly Queue<int> _turns = new(Rotation.Where(slot => isOwned[slot]));
    private bool _isSaving;

    public int UnitsOwned => isOwned.Count(owned => owned);

    /// <summary>The slot to summon now, if any.</summary>
    public int? NextSummon(double second)
    {
        var isThreatened = enemy.PlayerUnits.Any(unit => unit.GetPosition().X < AlarmX);
        var isBoggedDown = second > PatienceSeconds && enemy.PlayerUnits.Count > 0 && !isThreatened;
        var isAffordable = own.FoodAmount >= _costs[_turns.Peek()];
        _isSaving = isBoggedDown && (_isSaving || !isAffordable) && own.FoodAmount < FightersPerGroup * _costs[0];

        if (isAffordable && !_isSaving)
        {
            _turns.Enqueue(_turns.Peek());
            return _turns.Dequeue();
        }

        return isThreatened && own.PlayerUnits.Count == 0 && own.FoodAmount >= _costs[0] ? 0 : null;
    }
}
