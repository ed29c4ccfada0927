/*
 * Tests the mixer on computed samples, with no sound device. Listen switches the mixer to having a
 * listener and attaches a source; Hear then mixes the next stretch into an array. Each Hear moves
 * playback on, so the order and length of these calls are part of a test.
 */
using Corvane.Engine.Audio;

namespace Corvane.Tests.Engine.Audio;

public sealed class MixerTests
{
    [Fact]
    public void A_crowded_battle_neither_clips_nor_deafens()
    {
        using var test = new HeadlessHost();
        // The file system promises no order, so sorting keeps the volleys the same on every
        // machine.
        var hits = Directory
            .GetFiles(Path.Combine(Repository.Content, "sound"), "hit-*.wav")
            .Order()
            .Select(file => AudioClip.Load(Path.GetFileNameWithoutExtension(file)))
            .ToList();
        var source = Listen(test);
        source.PlayOneShot(AudioClip.Load("hit-cannon"));
        var single = Loudness(Hear(0.2));

        (source.Clip, source.Loop) = (AudioClip.Load("music-battle"), true);
        source.Play();
        var crowd = new List<float>();
        for (var volley = 0; volley < 100; volley++)
        {
            // Over 100 volleys this makes 4000 hits in five seconds, on top of the music.
            for (var i = 0; i < 40; i++)
                source.PlayOneShot(hits[i % hits.Count]);
            crowd.AddRange(Hear(0.05));
        }

        // Full scale is 1. The lower bound fails a mixer that avoids clipping by turning
        // everything down.
        Assert.InRange(crowd.Max(Math.Abs), 0.5, 0.96);
        Assert.InRange(Loudness(crowd), single, single * 1.5);
    }

    [Theory]
    [InlineData("music-menu")]
    [InlineData("music-battle")]
    public void A_loop_has_neither_click_nor_gap_at_its_seam(string name)
    {
        using var test = new HeadlessHost();
        var source = Listen(test);
        (source.Clip, source.Loop) = (AudioClip.Load(name), true);
        // The clip's length at the mixer's rate. The product needs a long: 100,000 samples times a
        // rate of 44,100 is 4.41 billion, beyond an int.
        var seam = (int)((long)source.Clip.Wave!.Samples.Length * Mixer.SampleRate / source.Clip.Wave.SampleRate);

        source.Play();
        var heard = Hear(seam / (double)Mixer.SampleRate + 1);

        // A click is a kink sharper than any in the music around it.
        var around = Enumerable.Range(seam - 400, 800).Where(i => Math.Abs(i - seam) > 4).Max(Kink);
        // The nine samples from seam - 4 to seam + 4, which are the ones left out above.
        Assert.InRange(Enumerable.Range(seam - 4, 9).Max(Kink), 0, around);
        Assert.InRange(Loudness(heard[(seam - 4410)..seam]), 0.02, 1);
        Assert.Equal(heard[100..4410], heard[(seam + 100)..(seam + 4410)]);

        // How far a sample departs from the line through its neighbours: 0.1, 0.2, 0.3 gives 0,
        // while 0.1, 0.5, 0.3 gives 0.6.
        float Kink(int i) => Math.Abs(heard[i - 1] - 2 * heard[i] + heard[i + 1]);
    }

    [Fact]
    public void One_shots_overlap_and_a_stopped_loop_fades_to_silence()
    {
        using var test = new HeadlessHost();
        var source = Listen(test);
        // 3277 of 32768 is a steady level of about 0.1, and 100 samples at 1000 Hz last 0.1
        // seconds.
        var level = new AudioClip(
            "level",
            () => Wave.Decode(new Wave(1000, [.. Enumerable.Repeat((short)3277, 100)]).Encode())
        );

        source.PlayOneShot(level);
        source.PlayOneShot(level);
        // Two shots of 0.1 must give 0.15, so overlapping copies do not simply add up to 0.2.
        Assert.Equal(0.15, Hear(0.2)[2000], 0.001);

        (source.Clip, source.Loop, source.Volume) = (level, true, 0.5f);
        source.Play();
        // 0.1 at half volume is 0.05. The clip is ten times shorter than this second, so its last
        // sample is heard only if it loops.
        Assert.Equal(0.05, Hear(1)[^1], 0.001);

        source.Stop();
        var fade = Hear(0.1);
        Assert.Equal(0.05, fade[0], 0.001);
        Assert.Equal((0, false), (fade[^1], source.IsPlaying));
    }

    [Fact]
    public void A_sound_is_read_only_when_heard_and_a_missing_one_is_reported_once()
    {
        using var test = new HeadlessHost();
        var source = test.Host.Scene.Attach(new AudioSource());
        var played = new List<string>();
        Mixer.Current.Played += clip => played.Add(clip.Name);

        source.PlayOneShot(AudioClip.Load("absent"));
        Assert.Equal(["absent"], played);
        Assert.Empty(test.Console.Errors);

        // Until now the play was announced but the missing file was not read, hence no error. From
        // here it is read, and two plays must give one error.
        Mixer.Current.HasListener = true;
        source.PlayOneShot(AudioClip.Load("absent"));
        source.PlayOneShot(AudioClip.Load("absent"));
        test.Console.ExpectError("absent");
        Assert.Single(test.Console.Errors);
    }

    private static AudioSource Listen(HeadlessHost test)
    {
        Mixer.Current.HasListener = true;
        return test.Host.Scene.Attach(new AudioSource());
    }

    private static float[] Hear(double seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate)];
        Mixer.Current.Mix(samples);
        return samples;
    }

    /// <summary>
    /// Root mean square, so that swings up and down do not cancel: 0.3 and -0.3 give 0.3.
    /// </summary>
    private static double Loudness(IEnumerable<float> samples) => Math.Sqrt(samples.Average(sample => sample * sample));
}
