/*
 * Turns PNG or JPEG bytes into a width, a height and one packed colour per pixel, and answers null
 * for other formats.
 */
using Kesh.Modules;
using SkiaSharp;

namespace Corvane.StandIns.Device;

internal sealed class SkiaImageDecoder : IImageDecoder
{
    public DecodedImage? Decode(byte[] data)
    {
        using var encoded = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(encoded);
        // Unrecognised data gives no codec; the pattern then fails on null and the result is null
        // too.
        using var bitmap = codec?.EncodedFormat is SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg
            ? SKBitmap.Decode(codec)
            : null;
        return bitmap is null
            ? null
            : new DecodedImage(bitmap.Width, bitmap.Height, [.. bitmap.Pixels.Select(pixel => (uint)pixel)]);
    }
}
