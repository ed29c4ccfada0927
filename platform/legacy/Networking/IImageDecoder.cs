namespace Kesh.Modules;

/// <summary>The graphics library's decoder, which the platform does not link.</summary>
public interface IImageDecoder
{
    /// <summary>None when the bytes are not a PNG or JPEG picture.</summary>
    DecodedImage? Decode(byte[] data);
}

/// <summary>A picture in memory.</summary>
/// <param name="Pixels">32-bit ARGB, row by row from the top.</param>
public sealed record DecodedImage(int Width, int Height, uint[] Pixels);
