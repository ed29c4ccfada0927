/*
 * Indexes each age's picture by the age's name once, at construction; looking up a name that no
 * age has throws.
 */
using Corvane.Engine.Graphics;
using Game.Scripts.Art;

namespace Game.Scripts.Menus;

/// <summary>The ages' menu pictures.</summary>
internal sealed class TimelineDatabase
{
    private readonly Dictionary<string, Sprite> _spriteByAgeName = Ages.All.ToDictionary(
        age => age.Name,
        age => age.Picture
    );

    public Sprite GetSpriteByAgeName(string ageName) => _spriteByAgeName[ageName];
}
