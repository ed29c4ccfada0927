using System.Numerics;
using Corvane.Engine;
using Corvane.Engine.Ui;
using Game.Scripts.Debugging;
using Game.Scripts.Gameplay;
using Game.Scripts.Widgets;

namespace Game.Scripts.Scenes;

/// <summary>Every kind of unit in a long column, to be dragged through.</summary>
internal static class LineUpScene
{
    /// <summary>At this zoom the world moves exactly as far as the finger.</summary>
    private const float Zoom = MoveAroundDebug.DragRatio * Battlefield.ArtScale;

    /// <summary>Keeps the tallest unit out of the row above it.</summary>
    private const float UnitScale = 0.4f;

    /// <summary>How far above the middle of the screen the first pair starts.</summary>
    private const float FirstRowLead = 48;

    public static void Build(Node scene)
    {
        Stage.Current.Background = Color.Rgb(0xe9cf96);
        var camera = BattlefieldScenery.BuildCamera(scene, Zoom);
        camera.Node.LocalPosition += Vector3.UnitY * (GameplayUnitDebugger.FirstY - FirstRowLead);

        var templates = new BattleTemplates(scene, camera);
        scene.Add(
            new Node("Line-up") { Components = [new GameplayUnitDebugger(UnitDatabase.Instance, Unit, xDist: 14)] }
        );

        var banner = new Box(Theme.TrayStyle)
        {
            Place = Place.TopBand(170, y: -24, inset: 24),
            Children =
            [
                Theme.Heading("Unit line-up", 68).At(Place.TopBand(88, y: -14)),
                Theme.Heading("Drag to look around", 38).At(Place.BottomBand(52, y: 18)),
            ],
        };
        scene.Add(new Canvas("lineup") { Children = [banner], Components = [new MoveAroundDebug(camera)] });

        BaseUnit Unit()
        {
            var unit = templates.Unit();
            unit.Node.LocalScale = new(UnitScale);
            return unit;
        }
    }
}
