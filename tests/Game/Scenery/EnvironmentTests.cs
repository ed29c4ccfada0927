/*
 * Checks how the battlefield's scenery follows the player's progress, where props may stand, how
 * the camera fits different screens and when artwork is baked and released. Most tests change the
 * player or the stage through SceneryFixture, step the host so that the change takes effect, and
 * then inspect scene nodes, the notes of the two bases or rendered pixels. The test of prop counts
 * drives ScenePropsManager alone on a bare host.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.World;
using Game.Scripts.Art;
using Game.Scripts.Gameplay;
using SkiaSharp;

namespace Corvane.Tests.Game.Scenery;

public sealed class EnvironmentTests
{
    /// <summary>
    /// The owned age is fixed at 2 while the selected battle varies, so mixing up the two would
    /// show: the field and the right base take pictures of the battle's age, and the left base is
    /// told age 2.
    /// </summary>
    [Theory]
    [InlineData(1, 4, "frontier")]
    [InlineData(3, 6, "dragon")]
    [InlineData(5, 3, "pirate")]
    [InlineData(7, 1, "stone")]
    public void The_field_and_the_enemy_follow_the_selected_battle_and_the_player_the_owned_age(
        int timeline,
        int battle,
        string id
    )
    {
        using var field = new SceneryFixture();

        (field.Player.Timeline, field.Player.OwnedAge, field.Player.BattleAgeSelected) = (timeline, 2, battle);
        field.Advance(0.1);

        var shown = field.Host.Scene.FindAll<SpriteRenderer>().Where(renderer => renderer.Sprite is not null).ToList();
        // One sprite left over from the age shown at the start would fail this, since the whole
        // scene is searched.
        Assert.All(shown, renderer => Assert.StartsWith($"ages/{id}/", renderer.Sprite!.Name));
        Assert.Equal($"ages/{id}/road-detail", field.Environment.RoadDetail.Picture!.Name);
        Assert.Equal(($"ages/{id}/base", $"ages/{id}/base-front"), field.Right.Pictures);
        Assert.Equal((2, timeline), field.Left.Era);
    }

    [Fact]
    public void A_field_that_is_switched_off_follows_the_age_again_only_once_it_is_back()
    {
        using var field = new SceneryFixture();

        // The change of age is made while the environment is disabled and must be caught up on
        // enabling, without any step in between.
        field.Environment.Enabled = false;
        field.Player.OwnedAge = 2;
        Assert.Equal((1, 1), field.Left.Era);

        field.Environment.Enabled = true;
        Assert.Equal((2, 1), field.Left.Era);
    }

    [Fact]
    public void Props_keep_apart_vary_and_never_reach_the_road()
    {
        using var field = new SceneryFixture();
        var scales = new List<Vector3>();
        // Canvas height of the road edge nearest to the camera; props in front of the road must
        // end below it.
        var nearEdge = RowOf(new(0, 0, -Battlefield.RoadHalfDepth));

        for (var round = 0; round < 50; round++)
        {
            // Cycles through the ages, so that each round lays out the field of another one.
            field.Select(Ages.All[round % Ages.All.Count]);
            var props = field.Props;
            Assert.InRange(props.Count, 5, 8);
            foreach (var prop in props)
            {
                var picture = prop.Component<SpriteRenderer>()!.Sprite!;
                // Canvas height of the picture's upper edge: the node's own height plus the part
                // of the picture above its pivot, scaled. For a pivot at a quarter of the height,
                // three quarters count.
                var top = RowOf(prop.Position) + picture.Size.Y * (1 - picture.Pivot.Y) * prop.WorldScale.Y;
                // A prop behind the far edge cannot cover the road, whatever its height. One in
                // front rises towards the road on screen, so its top matters and not only its
                // position.
                Assert.True(prop.Position.Z > Battlefield.RoadHalfDepth || top < nearEdge);
                Assert.DoesNotContain(
                    props,
                    other => other != prop && Vector3.Distance(other.Position, prop.Position) < 25.99f
                );
                scales.Add(prop.LocalScale);
            }
        }

        Assert.All(scales, scale => Assert.InRange(scale.Y, 0.9f, 1.1f));
        // A mirrored prop has its X scale negated. With 50 rounds of at least 5 props there are
        // 250 or more samples, so a share between one and two thirds leaves wide room for chance.
        Assert.InRange(scales.Count(scale => scale.X == -scale.Y), scales.Count / 3, scales.Count * 2 / 3);

        float RowOf(Vector3 point) => field.Camera.WorldToCanvas(point).Y;
    }

    /// <summary>
    /// Integer halves: 7 gives 3 a side and 6 in all, and 1 gives none.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(1, 0)]
    public void Each_side_of_the_road_gets_half_the_props_rounded_down(int amount, int each)
    {
        using var host = new HeadlessHost();
        var (top, bottom) = (host.Host.Scene.Add(new Node()), host.Host.Scene.Add(new Node()));
        var manager = new ScenePropsManager(top, bottom)
        {
            PropsDistributionWidth = 100,
            PropsDistributionHeight = 100,
            PropsMinDist = 5,
            PropsAmount = amount,
        };

        manager.SetupProps([() => new Node()]);

        Assert.Equal((each, each), (top.Children.Count, bottom.Children.Count));
    }

    /// <summary>
    /// The first shape is the reference, the second is narrower for its height and the third is
    /// wider. In each, the field's right end must land on canvas X 1080, so the width is kept and
    /// the visible height varies.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 900)]
    [InlineData(600, 800)]
    public void A_screen_of_any_shape_shows_the_same_width_and_is_painted_to_its_ends(int width, int height)
    {
        using var field = new SceneryFixture();
        Stage.Current.Resize(width, height);
        field.Step();

        Assert.Equal(1080, field.Camera.WorldToCanvas(new(Battlefield.Width / 2, 0, 0)).X, tolerance: 0.1);
        // Magenta serves as a marker: wherever the scenery leaves a gap, the background shows
        // through and is found in the pixels.
        Stage.Current.Background = Color.Rgb(0xff00ff);
        using var frame = Stage.Current.Render();
        Assert.DoesNotContain(SKColors.Magenta, frame.Pixels);
    }

    [Fact]
    public void A_billboard_adds_the_cameras_turn_to_its_own()
    {
        using var field = new SceneryFixture();
        var node = field.Host.Scene.Add(new Node { Angle = -30, Components = [new Billboard()] });
        // A step before the camera turns lets the billboard run once with its own angle, so the
        // second step also shows that the turn is not added to an earlier result.
        field.Step();

        field.Camera.Node.LocalAngles = new(20, -10, 0);
        field.Step();

        // The sums are 20, -10 and -30, and the last two wrap to 350 and 330.
        Assert.Equal(new Vector3(20, 350, 330), node.LocalAngles);
    }

    [Fact]
    public void The_old_field_stays_in_view_until_the_new_one_is_baked()
    {
        using var field = new SceneryFixture();
        using var frame = Stage.Current.Render();
        using var canvas = new SKCanvas(frame);
        var grass = frame.GetPixel(270, 720);

        field.Select(Ages.Named("Space Age"));
        // Draw paints with what is ready at that moment, over the earlier frame, so the pixel must
        // keep the old colour. The frame from Render further down already has the new field.
        Stage.Current.Draw(canvas);
        Assert.Equal(grass, frame.GetPixel(270, 720));

        using var baked = Stage.Current.Render();
        Assert.NotEqual(grass, baked.GetPixel(270, 720));
    }

    [Fact]
    public void The_pixels_of_ages_left_behind_are_let_go()
    {
        using var field = new SceneryFixture();
        var oneAge = BytesHeldAfterShowing(Ages.All[0]);

        // If earlier ages were kept, the total would grow towards five times that of the first.
        // The range of half to one and a half allows for ages whose art differs in size.
        foreach (var age in Ages.All.Skip(1).Take(4))
            Assert.InRange(BytesHeldAfterShowing(age), oneAge / 2, oneAge * 3 / 2);

        long BytesHeldAfterShowing(AgeEntry age)
        {
            field.Select(age);
            // The wait gives the atlas time to drop what is no longer drawn, and the render then
            // leaves the pixels in use to be counted.
            field.Advance(30);
            Stage.Current.Render().Dispose();
            return Stage.Current.Atlas.PixelBytes;
        }
    }
}
