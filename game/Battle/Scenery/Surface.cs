using Corvane.Engine;
using Corvane.Engine.Graphics;
using Corvane.Engine.World;

namespace Game.Scripts.Gameplay;

/// <summary>
/// One layer of the backdrop: a picture, shown on each child of its object. A replaced picture stays beneath the
/// whole backdrop until the new one is baked, so the field never blinks.
/// </summary>
/// <param name="level">Its place in the backdrop, from 0 at the back to 4.</param>
internal sealed class Surface(int level) : Component
{
    private const int Levels = 5;

    private readonly List<(SpriteRenderer Current, SpriteRenderer Outgoing)> _renderers = [];
    private bool _wasOffered;

    public Sprite? Picture { get; private set; }

    public void Show(Sprite picture)
    {
        if (picture == Picture)
            return;
        if (Picture is null)
            _renderers.AddRange(Node.Children.Select(child => (Cover(child, Levels), Cover(child, 2 * Levels))));

        foreach (var (current, outgoing) in _renderers)
        {
            outgoing.Sprite ??= Picture;
            current.Sprite = picture;
        }
        Picture = picture;
        _wasOffered = false;
    }

    protected override void OnLateFrame()
    {
        // The stage reports on the frame before, which has to be one that asked for the new picture.
        if (_wasOffered && Stage.Current.IsFrameComplete)
        {
            foreach (var (_, outgoing) in _renderers)
                outgoing.Sprite = null;
        }
        _wasOffered = true;
    }

    private SpriteRenderer Cover(Node place, int layersDown) =>
        place.Attach(
            new SpriteRenderer
            {
                ArtScale = Battlefield.ArtScale,
                Layer = Battlefield.BackdropLayer - layersDown + level,
            }
        );
}
