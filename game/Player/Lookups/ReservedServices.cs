namespace Game.Scripts.Service;

// Names held for features that have no rules yet.

internal sealed class CardUnitService;

internal sealed class BattleConfigService;

internal sealed class GameplayCheats;
