using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Config;
using Game.Scripts.Service;
using Game.Scripts.Text;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>Names the price of evolving, which a new player cannot see anywhere else before they can pay it.</summary>
internal sealed class EvolutionAdvice(Label label) : Component
{
    protected override void OnEnable() => StartRoutine(Write());

    private IEnumerator<Wait> Write()
    {
        while (!ConfigService.IsLoaded)
            yield return Wait.NextFrame;

        var price = new TimelineService().GetOwnedTimelineConfig().PriceUnlockNextAge;
        label.Text =
            $"Go back a battle and save {InlineIcon.Coin}{NumberUtils.ConvertToHumanReadable(price)} to evolve.";
    }
}
