using Corvane.Engine;
using Game.Scripts.Metagame;
using Game.Scripts.Service;

namespace Game.Scripts.Menus;

/// <summary>The whole-screen view of the timeline's six ages. It stays until its continue button hides it.</summary>
internal sealed class TimelineShowcaseVisual(TimelineCaption caption, AgeShowcaseCarouselView ageShowcaseCarouselView)
    : Component
{
    public IEnumerator<Wait> PlayAgeUpgradeAnimation()
    {
        Node.Active = true;
        var age = MetagamePlayer.Instance.OwnedAge;
        yield return Wait.For(ageShowcaseCarouselView.PlayEvolveAgeAnimation(age, age + 1));
    }

    protected override void OnEnable() => caption.Show(new TimelineService().GetOwnedTimelineConfig());
}
