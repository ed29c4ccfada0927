/*
 * Converts between the bytes of a WAV file and samples in memory. Decode checks the RIFF header,
 * then has Chunk find the format and the samples by name, so other chunks may lie between them.
 * Encode writes a fixed 44-byte header and then the samples.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Audio;

/// <summary>Mono 16-bit sound, and the WAV file that holds it.</summary>
public sealed record Wave(int SampleRate, short[] Samples)
{
    private const int FormatLength = 16;

    /// <exception cref="InvalidDataException">It is not a mono 16-bit PCM file.</exception>
    public static Wave Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a WAV file.");
        // A missing chunk comes back empty and fails this pattern too.
        if (Chunk(file, "fmt "u8) is not [1, 0, 1, 0, _, _, _, _, _, _, _, _, _, _, 16, 0, ..] format)
            throw new InvalidDataException("Only mono 16-bit PCM is played.");

        var rate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        var samples = MemoryMarshal.Cast<byte, short>(Chunk(file, "data"u8));
        return rate > 0 && !samples.IsEmpty
            ? new Wave(rate, samples.ToArray())
            : throw new InvalidDataException("The WAV file holds no sound.");
    }

    public byte[] Encode()
    {
        var data = MemoryMarshal.AsBytes(Samples.AsSpan());
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // Counts what follows this field: WAVE, two 8-byte chunk headers, the format and the
        // samples, so 100 samples give 236.
        writer.Write(20 + FormatLength + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatLength);
        writer.Write([1, 0, 1, 0]); // PCM, one channel
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write([2, 0, 16, 0]); // bytes and bits in a sample
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> name)
    {
        for (var rest = file[12..]; rest.Length >= 8; )
        {
            // A length that runs past the end is cut to the bytes present, so a truncated file
            // still yields samples.
            var length = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(rest[4..]), rest.Length - 8);
            if (rest.StartsWith(name))
                return rest.Slice(8, length);
            // Chunks are padded to even lengths: 5 bytes of content skip 8 + 5 + 1 = 14.
            rest = rest[Math.Min(8 + length + length % 2, rest.Length)..];
        }
        return [];
    }
}
