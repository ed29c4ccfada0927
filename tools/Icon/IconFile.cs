using System.Buffers.Binary;

namespace Corvane.Tools.Icon;

/// <summary>A Windows icon file: a directory of pictures of one design at several sizes, each kept as a PNG.</summary>
internal static class IconFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;
    private const int LargestSide = 256;

    /// <param name="pictures">Square pictures, each with its side in pixels, from 1 to 256.</param>
    public static byte[] Encode(IReadOnlyList<(int Side, byte[] Png)> pictures)
    {
        var file = new byte[HeaderSize + EntrySize * pictures.Count + pictures.Sum(picture => picture.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], checked((ushort)pictures.Count));

        var offset = HeaderSize + EntrySize * pictures.Count;
        foreach (var (index, (side, png)) in pictures.Index())
        {
            if (side is < 1 or > LargestSide)
                throw new ArgumentOutOfRangeException(nameof(pictures), side, "An icon's side is 1 to 256 pixels.");

            var entry = span.Slice(HeaderSize + EntrySize * index, EntrySize);
            // A side of 256 does not fit in a byte, and is written as 0. The palette's size and a reserved byte stay 0.
            entry[0] = entry[1] = (byte)(side % LargestSide);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits a pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }
}
