using SkiaSharp;

namespace Corvane.Engine.Graphics;

/// <summary>
/// The pixels of whatever is being drawn, at the sizes it is drawn at. Drawing states the wishes; they are baked
/// off the main thread, and pixels that go unused are let go. So nothing is loaded for a screen or an age that
/// is not shown, and a host that never draws never parses.
/// </summary>
internal sealed class Atlas(Host host) : IDisposable
{
    /// <summary>How long a size must hold before it is baked, when another can stand in: a resize or a tween.</summary>
    private const double SettleSeconds = 0.2;
    private const double KeepSeconds = 20;

    /// <summary>With the oversampling this comes to half size, as far as bilinear sampling stays clean.</summary>
    private const int SpareLevels = AtlasRegion.LevelsPerDoubling / 2;
    private const int BlurredLevels = AtlasRegion.LevelsPerDoubling / 3;

    private readonly Dictionary<Artwork, Sizes> _regions = [];
    private readonly List<AtlasRegion> _wishes = [];
    private readonly List<AtlasRegion> _baked = [];
    private readonly SvgParser _parser = new();
    private AtlasPage? _page;
    private Task<AtlasBake>? _baking;
    private long _frame;
    private double _now;
    private double _sweptAt;

    // Whether the frames are drawn with a graphics card, which then holds the shared texture alone.
    private bool _isOnCard;

    public bool HasMissedSprite { get; private set; }
    public bool HasBaked => _baked.Count > 0;
    public bool IsSettled => _baking is null && !_wishes.Exists(IsCurrent);

    /// <summary>Shared by every bake, and by any thread.</summary>
    public SvgParser Parser => _parser;

    public long PixelBytes =>
        _baked.Select(region => region.Texture!).Distinct().Sum(texture => (long)texture.Image.Info.BytesSize);

    /// <param name="gpu">What the frame is drawn with, when that is a graphics card.</param>
    public void BeginFrame(GRContext? gpu)
    {
        _frame++;
        _now = host.Time.UnscaledElapsed;
        _isOnCard = gpu is not null;
        HasMissedSprite = false;
        if (_baking is { IsCompleted: true })
            FinishBaking(gpu);
    }

    /// <summary>The best pixels at hand for a scale in pixels per unit; none before the first are baked.</summary>
    /// <param name="hasStandIn">Something else is drawn while there are none, so that the frame is still whole.</param>
    public AtlasRegion? Find(Artwork artwork, float scale, bool hasStandIn = false)
    {
        if (!(scale > 0))
            return null;
        if (!_regions.TryGetValue(artwork, out var sizes))
            _regions[artwork] = sizes = [];

        // A crowd draws the same art at the same scale many times over.
        if (scale != sizes.Asked)
        {
            sizes.Asked = scale;
            sizes.Scale = AtlasRegion.BakingScale(artwork, scale);
            sizes.Level = AtlasRegion.LevelOf(sizes.Scale);
        }
        scale = sizes.Scale;
        var level = sizes.Level;
        AtlasRegion? best = null;
        foreach (var region in sizes)
        {
            if (region.Texture is not null && (best is null || Misfit(region, level) < Misfit(best, level)))
                best = region;
        }

        if (best is null || Misfit(best, level) > SpareLevels)
            Wish(artwork, sizes, scale).IsUrgent = best is null || best.Level < level - BlurredLevels;
        HasMissedSprite |= best is null && !hasStandIn;
        best?.UsedAt = _now;
        return best;
    }

    public void BakeInBackground()
    {
        if (_baking is not null)
            return;
        if (_now - _sweptAt > KeepSeconds / 4)
            Sweep();
        foreach (var wish in _wishes)
        {
            if (IsDue(wish))
            {
                _baking = Task.Run(Plan(_wishes.FindAll(IsDue)).Run);
                return;
            }
        }
    }

    public void BakeNow()
    {
        FinishBaking(gpu: null);
        if (!IsSettled)
            Adopt(Plan(_wishes.FindAll(IsCurrent)).Run(), gpu: null);
    }

    public void Dispose()
    {
        FinishBaking(gpu: null);
        foreach (var region in _baked)
            region.Texture!.Dispose();
        _page?.Dispose();
        _parser.Dispose();
    }

    /// <summary>Any larger size fits better than any smaller one.</summary>
    private static int Misfit(AtlasRegion region, int level) =>
        region.Level >= level ? region.Level - level : 1000 + level - region.Level;

    private bool IsCurrent(AtlasRegion wish) => wish.WishedInFrame == _frame;

    private bool IsDue(AtlasRegion wish) =>
        IsCurrent(wish) && (wish.IsUrgent || _now - wish.WishedSince >= SettleSeconds);

    /// <summary>A wish that lapses is kept for a while, so that a pulsing sprite makes no objects.</summary>
    private AtlasRegion Wish(Artwork artwork, List<AtlasRegion> sizes, float scale)
    {
        var level = AtlasRegion.LevelOf(scale);
        AtlasRegion? wish = null;
        foreach (var region in sizes)
            wish = region.Level == level ? region : wish;
        if (wish is null)
        {
            sizes.Add(wish = new AtlasRegion(artwork, scale));
            _wishes.Add(wish);
        }
        if (wish.WishedInFrame < _frame - 1)
            wish.WishedSince = _now;
        wish.WishedInFrame = _frame;
        wish.UsedAt = _now;
        return wish;
    }

    /// <summary>Lets unused regions go. Their room on the shared page is won back when a new page is packed.</summary>
    private void Sweep()
    {
        _sweptAt = _now;
        Sweep(_wishes);
        Sweep(_baked);
    }

    private void Sweep(List<AtlasRegion> regions)
    {
        for (var i = regions.Count - 1; i >= 0; i--)
        {
            var region = regions[i];
            if (!IsUnused(region))
                continue;
            Forget(region);
            regions.RemoveAt(i);
            if (!region.IsShared)
                region.Texture?.Dispose();
            if (!_regions.ContainsKey(region.Artwork))
                _parser.Forget();
        }
    }

    /// <summary>A size that a larger one has taken over from goes much sooner than art that may come back.</summary>
    private bool IsUnused(AtlasRegion region)
    {
        var idle = _now - region.UsedAt;
        foreach (var other in _regions[region.Artwork])
        {
            if (idle > 1 && other.Level > region.Level && other.Texture is not null && other.UsedAt > region.UsedAt)
                return true;
        }
        return idle > KeepSeconds;
    }

    private void Forget(AtlasRegion region)
    {
        var sizes = _regions[region.Artwork];
        sizes.Remove(region);
        if (sizes.Count == 0)
            _regions.Remove(region.Artwork);
    }

    private AtlasBake Plan(List<AtlasRegion> fresh)
    {
        _wishes.RemoveAll(fresh.Contains);
        Sweep();
        var kept = _baked.FindAll(region => region.IsShared);
        var page = _page is not null && _page.Layout.IsMostlyHeld(kept) ? _page : null;
        return new AtlasBake(fresh, kept, page, _parser, host.Console, onCard: _isOnCard);
    }

    private void FinishBaking(GRContext? gpu)
    {
        var baking = _baking;
        _baking = null;
        if (baking is not null)
            Adopt(baking.GetAwaiter().GetResult(), gpu);
    }

    /// <param name="gpu">Given, art lives on the card alone, and the shared page is drawn on there.</param>
    private void Adopt(AtlasBake bake, GRContext? gpu)
    {
        bake.Finish(gpu);
        foreach (var (region, texture, pixels) in bake.Placements)
        {
            if (region.Texture is null)
                _baked.Add(region);
            (region.Texture, region.Pixels) = (texture, pixels);
            if (gpu is not null && !region.IsShared)
                texture.Upload(gpu);
        }
        if (bake.NewPage is null)
            return;
        _page?.Dispose();
        _page = bake.NewPage;
    }

    /// <summary>The sizes of one artwork, and the last scale it was asked for.</summary>
    private sealed class Sizes : List<AtlasRegion>
    {
        public float Asked { get; set; } = float.NaN;
        public float Scale { get; set; }
        public int Level { get; set; }
    }
}
