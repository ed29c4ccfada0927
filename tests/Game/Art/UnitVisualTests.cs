/*
 * Drives a unit's visual through side changes, attacks, freezing and hits, and reads the results
 * from its rig. Most tests copy the same template through Clubber into a fresh StageHost and move
 * time on by hand, so animation progress and flash strength can be compared with exact numbers.
 * The last test leaves the stage out and checks how UnitDatabase refuses an age with the wrong
 * number of templates.
 */
using Corvane.Engine;
using Game.Scripts.Art;
using Game.Scripts.Art.Units;
using Game.Scripts.Gameplay;

namespace Corvane.Tests.Game.Art;

public class UnitVisualTests
{
    [Fact]
    public void Setting_up_sets_the_side_rather_than_toggling_it()
    {
        using var test = new StageHost();
        var visual = Clubber(test);
        var player = visual.UnitSprite;

        visual.Setup(flip: true);
        // The flash is caught part of the way through, so the second Setup has something to clear;
        // a toggle would also turn the scale back to 1 there.
        visual.ReceiveDamageVfx();
        test.Step(0.05);
        visual.Setup(flip: true);
        test.Step();

        Assert.Equal(-1, visual.Node.LocalScale.X);
        Assert.NotSame(player, visual.UnitSprite);
        Assert.Same(visual.UnitSprite, visual.Rig.UnitImageFlash.Sprite);
        Assert.Equal(Color.Clear, visual.Rig.UnitImageFlash.Color);

        visual.Setup(flip: false);
        Assert.Equal((1, player), (visual.Node.LocalScale.X, visual.UnitSprite));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_blow_lands_when_the_hit_is_dealt(float attackDelay)
    {
        using var test = new StageHost();
        var visual = Clubber(test);

        visual.SetAttacking(true, attackDelay * 0.75f);
        // Twenty steps add up to 8/15 of attackDelay, while the swing was given 0.75 of it. For a
        // delay of 1 that is 0.533 of 0.75 seconds, about 71 percent; for 0.5 it is 0.267 of
        // 0.375, the same share, so both cases must stand at Strikes.Blow.
        for (var step = 0; step < 20; step++)
            test.Step(attackDelay * 8 / 15 / 20);

        Assert.Equal(Strikes.Blow, visual.Rig.Animators[0].Progress, tolerance: 0.001);
        Assert.True(visual.Rig.UnitWeapon.Node.Angle < -20);
    }

    [Fact]
    public void An_attack_without_delay_plays_at_normal_speed()
    {
        using var test = new StageHost();
        var visual = Clubber(test);

        // A delay of zero gives no length to scale the clip to, so the speed has to stay at a
        // finite 1.
        visual.SetAttacking(true, delay: 0);

        Assert.Equal(1, visual.Rig.Animators[0].Speed);
    }

    [Fact]
    public void A_frozen_unit_is_cyan_and_still_until_it_thaws()
    {
        using var test = new StageHost();
        var visual = Clubber(test);
        var animator = visual.Rig.Animators[0];
        // The attack is started first so that the cleared flag below is the work of the freeze.
        visual.SetAttacking(true, 0.5f);

        visual.UpdateStatus(BaseUnit.UnitStatus.Frozen);
        Assert.Equal(new Color(0, 1, 1), visual.Rig.UnitImage.Color);
        Assert.False(animator.GetBool(UnitRig.ParameterAttacking) || animator.GetBool(UnitRig.ParameterTravelling));
        // Stillness comes from both flags being off, not from a stopped animator.
        Assert.Equal(1, animator.Speed);

        visual.UpdateStatus(BaseUnit.UnitStatus.Default);
        Assert.Equal(Color.White, visual.Rig.UnitImage.Color);
    }

    [Fact]
    public void A_hit_flashes_white_and_fades_again()
    {
        using var test = new StageHost();
        var visual = Clubber(test);
        visual.ReceiveDamageVfx();

        // One value for each 0.05 seconds: full at 0.1, gone at 0.2, and the fifth shows that it
        // stays gone.
        float[] alphas = [0.5f, 1, 0.5f, 0, 0];
        foreach (var alpha in alphas)
        {
            test.Step(0.05);
            Assert.Equal(alpha, visual.Rig.UnitImageFlash.Color.A, tolerance: 0.001);
        }
    }

    [Fact]
    public void A_unit_that_fell_in_mid_swing_comes_back_walking()
    {
        using var test = new StageHost();
        var visual = Clubber(test);
        visual.SetAttacking(true, 0.75f);
        test.Advance(0.2);

        visual.Setup(flip: false);
        test.Step();

        Assert.Same(visual.Rig.Clips.Travel, visual.Rig.Animators[0].Clip);
    }

    [Fact]
    public void Walking_striking_and_flashing_allocate_nothing()
    {
        using var test = new StageHost();
        var visual = Clubber(test);
        // A first round gets one-time allocations out of the way, so that the measured round shows
        // only what repeats.
        Fight();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fight();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Fight()
        {
            for (var frame = 0; frame < 240; frame++)
            {
                // Each 60 frames hold 30 of attack and 30 of walking. The delay changes at frame
                // 120, so both delays get two such cycles, and a hit falls on every thirtieth
                // frame.
                visual.SetAttacking(frame % 60 < 30, frame < 120 ? 0.75f : 1);
                if (frame % 30 == 0)
                    visual.ReceiveDamageVfx();
                test.Host.RunFrame(HeadlessHost.FrameSeconds);
            }
        }
    }

    [Theory]
    [InlineData("stone age", "found 0 instead. Names: ")]
    [InlineData("Stone Age", "found 4 instead. Names: stone-0, stone-1, stone-1, stone-2")]
    public void An_age_without_exactly_three_templates_is_refused(string ageName, string ending)
    {
        // The slots are out of order and hold 1 twice, yet the message must list the names sorted
        // and keep the duplicate. The lower-case age name matches none of the four, so its list is
        // empty.
        int[] slots = [1, 2, 0, 1];
        var database = new UnitDatabase([.. slots.Select(slot => UnitDatabase.Template(Ages.All[0], slot))]);

        var error = Assert.Throws<InvalidOperationException>(() => database.GetUnitsForAge(ageName));

        Assert.Equal($"Units from {ageName} doesn't contain 3 units, {ending}", error.Message);
    }

    private static UnitVisual Clubber(HeadlessHost test) => UnitDatabase.Template(Ages.All[0], 0).Copy(test.Host.Scene);
}
