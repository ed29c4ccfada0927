using System.Numerics;
using Corvane.Engine.Ui;
using Game.Scripts.Art;
using Game.Scripts.Metagame;
using Game.Scripts.Widgets;

namespace Game.Scripts.Menus;

/// <summary>The age's six battles as beads, green once won and gold for the next to win, under the enemy's name.</summary>
internal sealed class BattleTrail : Box
{
    private const float BeadSize = 62;
    private const float Stride = 82;
    private const float BeadsY = 28;

    private readonly Label _enemy = Theme.Heading("", 44, "enemy").At(Place.TopBand(60, y: -12, inset: 24));
    private readonly List<Box> _beads = [];

    public BattleTrail()
        : base(Theme.TrayStyle with { Radius = 34 }, "trail")
    {
        const int Count = MetagamePlayer.AgesPerTimeline;
        IgnoresPointer = true;
        Add(_enemy);
        Add(new Box(Theme.Ink) { Place = Place.Bottom((Count - 1) * Stride, 14, y: BeadsY + BeadSize / 2 - 7) });
        for (var index = 0; index < Count; index++)
        {
            var place = Place.Bottom(BeadSize, BeadSize, (index - (Count - 1) / 2f) * Stride, BeadsY).Centred();
            var number = Theme.Heading($"{index + 1}", 34).At(Place.Inset(bottom: 2));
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
            _beads[battle - 1].Style = tone.Face with { Radius = BeadSize, OutlineWidth = 6, Gloss = 0 };
            _beads[battle - 1].LocalScale = new Vector3(battle == selected ? 1.3f : 0.9f);
        }
    }
}
