/*
 * Draws the window icon in memory, compares it with the committed file byte for byte, and walks
 * the directory of the ICO file to check the pictures it points to.
 */
using System.Buffers.Binary;
using Corvane.Tools.Icon;
using SkiaSharp;

namespace Corvane.Tests.Game.Art;

public class IconTests
{
    [Fact]
    public void The_committed_icon_is_what_the_tools_draw_from_the_window_art()
    {
        var drawn = IconCommand.Draw();

        Assert.True(
            drawn.AsSpan().SequenceEqual(File.ReadAllBytes(IconCommand.File)),
            "desktop/corvane.ico is not what the art draws now: run `dotnet run --project tools -- icon`."
        );
    }

    [Fact]
    public void Each_size_of_the_icon_is_found_where_its_entry_says_and_is_that_size()
    {
        var file = IconCommand.Draw();
        var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4));
        List<int> sides = [];
        // The header takes 6 bytes and each entry 16, so with eight sizes the first picture starts
        // at 6 + 16 * 8 = 134.
        var next = 6 + 16 * count;

        for (var index = 0; index < count; index++)
        {
            var entry = file.AsSpan(6 + 16 * index, 16);
            // A side is stored in one byte, which cannot hold 256, so the format writes 0 for it.
            var side = entry[0] == 0 ? 256 : entry[0];
            var (length, offset) = (
                BinaryPrimitives.ReadInt32LittleEndian(entry[8..]),
                BinaryPrimitives.ReadInt32LittleEndian(entry[12..])
            );
            // The pictures follow the directory one after another, with nothing between or after them.
            Assert.Equal(next, offset);
            next += length;
            using var picture = SKBitmap.Decode(file.AsSpan(offset, length));

            Assert.Equal((side, side, side), (entry[1] == 0 ? 256 : entry[1], picture.Width, picture.Height));
            // Bytes 6 and 7 of an entry hold the bits per pixel: 32 means colour with alpha.
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            // The art fills its square to the corners' rounding: an empty or shifted picture would not.
            Assert.Equal(255, picture.GetPixel(side / 2, side / 2).Alpha);
            Assert.Equal(0, picture.GetPixel(0, 0).Alpha);
            sides.Add(side);
        }

        // The last picture must end exactly where the file does.
        Assert.Equal(file.Length, next);
        Assert.Equal([16, 20, 24, 32, 40, 48, 64, 256], sides);
    }
}
