using System.Text.RegularExpressions;

namespace Corvane.Engine.Graphics;

/// <summary>
/// Colours to swap in SVG art, each <c>0xRRGGBB</c> and written "#rrggbb" in the file. Keep one instance per
/// purpose: sprites recoloured with the same instance share their pixels.
/// </summary>
public sealed partial class Palette(params IEnumerable<(int From, int To)> swaps)
{
    private readonly Dictionary<string, string> _swaps = swaps.ToDictionary(
        swap => $"#{swap.From:x6}",
        swap => $"#{swap.To:x6}",
        StringComparer.OrdinalIgnoreCase
    );

    internal string Apply(string markup) =>
        HexColour().Replace(markup, match => _swaps.GetValueOrDefault(match.Value, match.Value));

    [GeneratedRegex(@"#[0-9a-fA-F]{6}\b")]
    private static partial Regex HexColour();
}
