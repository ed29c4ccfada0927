/*
 * Builds one bead for each battle of an age on a tray, then restyles those same beads as the
 * selection or progress changes. The constructor fixes their number and places; Show touches only
 * their style and scale and the enemy's name, so it can be called again at will. Battles count
 * from 1 and beads from 0.
 */
using System.Numerics;
using Corvane.Engine.Ui;
using Game.Scripts.Art;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>The age's six battles as beads, green once won and gold for the next to win, and the enemy's name.</summary>
internal sealed class BattleTrail : Box
{
    private const float BeadSize = 60;
    private const float Stride = 80;

    private readonly Label _enemy;
    private readonly List<Box> _beads = [];

    public BattleTrail(Label enemy)
        : base(Theme.TrayStyle with { Radius = 999 }, "trail")
    {
        const int Count = MetagamePlayer.AgesPerTimeline;
        _enemy = enemy;
        IgnoresPointer = true;
        Add(new Box(Theme.Ink) { Place = Place.Centre((Count - 1) * Stride, 14) });
        for (var index = 0; index < Count; index++)
        {
            // Offsets are measured from the tray's centre: with six beads they run from -2.5 * 80
            // = -200 to 200. Dividing by 2f keeps the half that integer division would drop.
            var place = Place.Centre(BeadSize, BeadSize, (index - (Count - 1) / 2f) * Stride);
            var number = Theme.Body($"{index + 1}", 36).At(Place.Inset(bottom: 2));
            _beads.Add(Add(new Box(Tone.Grey.Face) { Place = place, Children = [number] }));
        }
    }

    public void Show(int timeline, int selected, int nextToWin)
    {
        _enemy.Text = $"vs {Ages.At(timeline, selected).Name}";
        for (var battle = 1; battle <= _beads.Count; battle++)
        {
            var tone =
                battle < nextToWin ? Tone.Green
                : battle == nextToWin ? Tone.Gold
                : Tone.Grey;
            _beads[battle - 1].Style = tone.Face with { Radius = BeadSize, OutlineWidth = 5, Gloss = 0 };
            _beads[battle - 1].LocalScale = new Vector3(battle == selected ? 1.4f : 0.92f);
        }
    }
}
