/*
 * Holds the unit artwork against the game's data and against rendered pixels. The first test reads
 * config.json and pairs its unit rows with the designs by age and slot; the second renders the
 * database's templates one at a time and counts pixels; the third compares two menu views, one
 * used before and one new. The tests open their own StageHost first, and it is disposed at the
 * end.
 */
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Storage;
using Corvane.Engine.Ui;
using Corvane.Engine.World;
using Game.Scripts.Art;
using Game.Scripts.Art.Units;
using Game.Scripts.Config;
using Game.Scripts.Gameplay;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Art;

public class UnitArtTests
{
    [Fact]
    public void Every_unit_of_the_document_has_its_look_and_a_projectile_if_it_shoots()
    {
        using var test = new StageHost();
        var document = Json.Parse(File.ReadAllText(Path.Combine(Repository.Content, "config.json")))!;
        var rows = document["AgeUnitStats"]!.ToObject<AgeUnitStatsModel[]>()!;

        Assert.Equal(Ages.All.Select(age => age.Name), rows.Select(row => row.AgeName));
        foreach (var row in rows)
        {
            // Slot order matters here, because both sides are compared as sequences. A row whose
            // second unit has a projectile speed above zero needs a projectile in its second
            // design, and a speed of zero needs none.
            Assert.Equal(
                [
                    (row.Unit1Name, row.Unit1ProjectileSpeed > 0),
                    (row.Unit2Name, row.Unit2ProjectileSpeed > 0),
                    (row.Unit3Name, row.Unit3ProjectileSpeed > 0),
                ],
                UnitDesign.Of(Ages.Named(row.AgeName)).Select(design => (design.Name, design.Projectile is not null))
            );
        }
    }

    [Fact]
    public void Every_unit_is_drawn_whole_and_in_the_colour_of_its_side_alone()
    {
        using var test = new StageHost();
        Stage.Current.Resize(100, 100);
        test.Host.Scene.Add(new Node { LocalPosition = new(0, 17, 0) }).Attach(new Camera { OrthographicSize = 19 });

        foreach (var (index, template) in new UnitDatabase().Units.Index())
        {
            // Sides alternate by index: template 0 stays a player and needs 20 blue pixels or
            // more, template 1 is flipped and must show none.
            var isEnemy = index % 2 == 1;
            var visual = template.Copy(test.Host.Scene);
            visual.Setup(flip: isEnemy);
            visual.UnitWeaponRange?.Node.Active = true;
            using var picture = Stage.Current.Render();
            // Removing the unit at once keeps it out of the next template's picture, where its
            // pixels would be counted too.
            visual.Node.DestroyNow();

            var blue = picture.Pixels.Count(pixel => pixel is { Red: < 70, Green: < 170, Blue: > 200 });
            Assert.True(isEnemy ? blue == 0 : blue >= 20, $"{template.Node.Name} has {blue} blue pixels.");
        }
    }

    [Fact]
    public void A_menu_picture_keeps_nothing_of_the_unit_it_showed_before()
    {
        using var test = new StageHost();
        var database = new MetagameUnitDatabase();
        var (fresh, reused) = (MetagameBaseUnitView.Create(Place.Fill()), MetagameBaseUnitView.Create(Place.Fill()));
        var gunslinger = database.GetUnitByAgeNameAndIndex("Frontier Age", 1);

        fresh.Setup(gunslinger);
        reused.Setup(database.GetUnitByAgeNameAndIndex("Stone Age", 2));
        reused.Setup(gunslinger);

        Assert.Same(gunslinger, reused.UnitVisual);
        // Without this check, two views that both failed to show the unit would still compare as
        // equal.
        Assert.Contains(Images(fresh), sprite => sprite?.Name == "Gunslinger");
        Assert.Equal(Images(fresh), Images(reused));
        Assert.Throws<InvalidOperationException>(() => database.GetUnitByAgeNameAndIndex("frontier age", 1));

        static IEnumerable<Sprite?> Images(MetagameBaseUnitView view) =>
            view.Element.Children.Cast<Image>().Select(image => image.Sprite);
    }
}
