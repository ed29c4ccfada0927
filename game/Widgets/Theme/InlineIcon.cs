/*
 * Links the numbered icon codes used in texts to their art. Register assigns by number, so Theme
 * can call it for each label it builds and the entries stay the same.
 */
using Corvane.Engine.Ui;

namespace Game.Scripts.Widgets;

/// <summary>The icons that a text can carry.</summary>
internal static class InlineIcon
{
    public const string Coin = "<sprite=1>";
    public const string Gem = "<sprite=2>";
    public const string Food = "<sprite=3>";
    public const string Rune = "<sprite=7>";
    public const string Elixir = "<sprite=20>";

    /// <summary>
    /// Numbers must match the constants above.
    /// </summary>
    private static readonly (int Number, string Art)[] All =
    [
        (1, "icons/coin"),
        (2, "icons/gem"),
        (3, "icons/food"),
        (7, "icons/rune"),
        (20, "icons/elixir"),
    ];

    public static void Register()
    {
        foreach (var (number, art) in All)
            Screen.Current.InlineIcons[number] = art;
    }
}
