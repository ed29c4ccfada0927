/*
 * Sets up a battlefield with the camera close to one unit, and a panel that pages through units
 * and lists their stats. Build gives DebugUnitMode the arrows, the labels and a template, which
 * makes a unit and has MarkedUnit add markers for its radius, attack distance and attack area.
 * Tapping the title toggles the debug mode.
 */
using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;
using Corvane.Engine.World;
using Game.Scripts.Debugging;
using Game.Scripts.Gameplay;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>One unit on the battlefield, seen from close by, above a table of its stats.</summary>
internal static class InspectorScene
{
    private const float Zoom = 2;

    private static readonly Color BodyColor = Color.Rgb(0x2f9bff);
    private static readonly Color HitColor = Color.Rgb(0xff4f4f);

    /// <summary>
    /// The radius of 48.5 and half the stroke of 3 make 50, so the disc touches the edges of its
    /// sprite and the sprite's size is its diameter. White lets the renderer's colour tint it.
    /// </summary>
    private static readonly Sprite Disc = Sprite.FromSvg(
        "marker",
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
          <circle cx="50" cy="50" r="48.5" fill="#fff" fill-opacity=".35" stroke="#fff" stroke-width="3"/>
        </svg>
        """
    );

    public static void Build(Node scene)
    {
        var field = new BattlefieldScene(scene);
        // The unit stands where its base would hide it.
        field.LeftTower.Node.Active = false;
        var camera = BattlefieldScenery.BuildCamera(scene, Zoom);
        camera.Node.LocalPosition += new Vector3(-30, 0, -6);

        // Nine stats in two columns make five rows: 5 * 66 + 4 * 10 = 370, the height of the band.
        // More than ten would need a taller one.
        var table = new Element { Layout = new Grid(2, 460, 66, Spacing: 10), Place = Place.BottomBand(370, y: 44) };
        // The arrows need the mode and the mode needs the arrows. The lambdas read this variable
        // when clicked, by which time it has been assigned.
        DebugUnitMode mode = null!;
        var previous = Theme
            .IconButton("arrow-left", "previous", () => mode.PrevUnit())
            .At(Place.TopLeft(116, 126, 32, -28));
        var next = Theme
            .IconButton("arrow-right", "next", () => mode.NextUnit())
            .At(Place.TopRight(116, 126, -32, -28));
        mode = new DebugUnitMode
        {
            PrevUnitButton = previous,
            NextUnitButton = next,
            UnitNameLabel = Theme.Body("", 60, "unit").At(Place.TopBand(110, y: -32, inset: 164)),
            UnitSize = Stat("size"),
            UnitRange = Stat("range"),
            UnitAttackRadius = Stat("area"),
            UnitAoEMode = Stat("mode"),
            UnitHealth = Stat("health"),
            UnitAttackPower = Stat("power"),
            UnitMoveSpeed = Stat("speed"),
            UnitProjSpeed = Stat("shot-speed"),
            UnitFirstAttackDelay = Stat("delays"),
            Template = () => MarkedUnit(field.Templates.Unit()),
            PlayerTower = field.LeftTower,
            EnemyTower = field.RightTower,
            GameplayArea = field.GameplayArea,
        };

        var toggle = new DebugModeView();
        var title = Theme.Heading("Unit inspector", 80).At(Place.TopBand(116, y: -40, inset: 60));
        var panel = Theme
            .Panel()
            .At(Place.BottomBand(590, y: 32, inset: 24))
            .With(previous, next, mode.UnitNameLabel, table);
        title.With(toggle).With(new Button(toggle.ToggleDebugMode));
        scene.Add(new Canvas("inspector") { Children = [title, panel], Components = [mode] });

        // Called from the mode's initialiser, so the order of the lines there is the order of the
        // cells.
        Label Stat(string id) => table.Add(Theme.Body("", 46, id).FlushLeft());
    }

    private static DebugBaseUnit MarkedUnit(BaseUnit unit)
    {
        // A circle scaled by CircleScale is 2 across, so its radius is 1. The square, scaled by
        // SquareScale, has a side of 1.
        const float Diameter = 2 / DebugBaseUnit.CircleScale;
        return unit.Node.Attach(
            new DebugBaseUnit(unit)
            {
                CircUnitAttackAoE100 = Marker(Disc, Diameter, HitColor with { A = 0.7f }),
                CircUnitAttackAoE50 = Marker(Disc, Diameter, HitColor),
                SqrUnitAttackDistance = Marker(Sprite.White, 1 / DebugBaseUnit.SquareScale, Theme.Ink),
                CircUnitRadius = Marker(Disc, Diameter, BodyColor),
            }
        );

        Node Marker(Sprite shape, float size, Color color)
        {
            var picture = new SpriteRenderer(shape)
            {
                Size = new(size),
                Color = color,
                Layer = -1,
            };
            // A quarter turn about x lays the upright picture flat on the ground.
            return unit.Node.Add(new Node("Marker") { LocalAngles = new(90, 0, 0), Components = [picture] });
        }
    }
}
