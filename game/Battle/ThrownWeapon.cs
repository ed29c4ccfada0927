using Corvane.Engine.World;

namespace Game.Scripts.Gameplay;

/// <summary>The picture of what a ranged unit throws, hidden from its hand while any shot of it is in the air.</summary>
internal sealed class ThrownWeapon(SpriteRenderer picture)
{
    private int _inFlight;
    private bool _wasVisible;

    public SpriteRenderer Picture => picture;

    public void Throw()
    {
        if (_inFlight++ == 0)
            _wasVisible = picture.Node.Active;
        picture.Node.Active = false;
    }

    public void Retrieve()
    {
        if (--_inFlight == 0)
            picture.Node.Active = _wasVisible;
    }
}
