/*
 * Shuffles a list in place, swapping from the end backwards; zero or one item stays as it is.
 */
using Corvane.Engine;

namespace Game.Scripts.Metagame;

internal static class Randoms
{
    public static void Shuffle<T>(this IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var other = Host.Current.Random.Next(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
