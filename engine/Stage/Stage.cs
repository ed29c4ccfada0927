using System.Numerics;
using Corvane.Engine.Graphics;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>Something that draws. The canvas is in pixels, from the play area's top left, y down.</summary>
public interface IStageLayer
{
    void Draw(SKCanvas canvas);
}

/// <summary>The play area and what is drawn on it. A host has one; it needs no window.</summary>
public sealed partial class Stage
{
    public const int WorldOrder = 0;
    public const int InterfaceOrder = 100;

    /// <summary>The play area's width in canvas units, whatever its size in pixels.</summary>
    public const float CanvasWidth = 1080;

    private static readonly HostLocal<Stage> Shared = new(() => new Stage(Host.Current));

    private readonly List<(int Order, IStageLayer Layer)> _layers = [];
    private readonly Host _host;
    private OpeningArt? _openingArt;

    private Stage(Host host)
    {
        _host = host;
        Art = new ArtLibrary(Path.Combine(host.ContentFolder, "art"));
        Atlas = new Atlas(host);
        Batch = new SpriteBatch(Atlas);
        host.Stopping.Register(Batch.Dispose);
        host.Stopping.Register(Atlas.Dispose);
    }

    public event Action? Resized;

    public static Stage Current => Shared.Value;

    /// <summary>In pixels.</summary>
    public SKSizeI Size { get; private set; } = new(540, 960);

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale => Size.Width / CanvasWidth;

    /// <summary>In canvas units: 1080 wide, and 1920 high at 9:16.</summary>
    public Vector2 CanvasSize => new(CanvasWidth, Size.Height * CanvasWidth / Size.Width);

    public Color Background { get; set; } = Color.Rgb(0x231a33);
    public ArtLibrary Art { get; }

    /// <summary>False when the last frame left out a sprite whose pixels are still being baked.</summary>
    public bool IsFrameComplete => !Atlas.HasMissedSprite;

    internal Atlas Atlas { get; }
    internal OpeningArt? OpeningArt => _openingArt;
    internal SpriteBatch Batch { get; }

    public void Resize(int width, int height)
    {
        var size = new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        if (size == Size)
            return;
        Size = size;
        Resized?.Invoke();
    }

    /// <summary>Layers are drawn from the lowest order up; equal orders as they were added.</summary>
    public T AddLayer<T>(int order, T layer)
        where T : IStageLayer
    {
        _layers.Insert(_layers.FindLastIndex(other => other.Order <= order) + 1, (order, layer));
        return layer;
    }

    public void RemoveLayer(IStageLayer layer) => _layers.RemoveAll(entry => entry.Layer == layer);

    /// <summary>
    /// Starts parsing, in the background, the art that the first whole frame needed at the last start in this data
    /// folder, and has this start's remembered for the next. For a host with a window: without this, nothing is
    /// parsed before it is drawn.
    /// </summary>
    public void ParseOpeningArtAhead() => _openingArt ??= new OpeningArt(_host, Art, Atlas);

    /// <summary>Draws a frame with the pixels at hand, and has those that it lacked baked in the background.</summary>
    public void Draw(SKCanvas canvas)
    {
        DrawLayers(canvas);
        Atlas.BakeInBackground();
        _openingArt?.AfterFrame();
    }

    /// <summary>
    /// Draws a frame in memory, waiting for every sprite's pixels. Not for a stage that a window draws, which keeps
    /// its large art on the graphics card alone.
    /// </summary>
    public SKBitmap Render()
    {
        using (var rehearsal = new SKNoDrawCanvas(Size.Width, Size.Height))
            DrawLayers(rehearsal);
        Atlas.BakeNow();

        var bitmap = new SKBitmap(Size.Width, Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        DrawLayers(canvas);
        return bitmap;
    }

    public void RenderToPng(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var bitmap = Render();
        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
    }

    private void DrawLayers(SKCanvas canvas)
    {
        Atlas.BeginFrame(canvas.Context as GRContext);
        var outside = canvas.Save();
        canvas.ClipRect(SKRect.Create(Size));
        canvas.Clear(Background.ToSkia());
        for (var i = 0; i < _layers.Count; i++)
        {
            var before = canvas.Save();
            try
            {
                _layers[i].Layer.Draw(canvas);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
            canvas.RestoreToCount(before);
        }
        canvas.RestoreToCount(outside);
    }
}
