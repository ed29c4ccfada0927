/*
 * Checks what the mixer plays during a battle, both as clip names and as raw samples. Listen hooks
 * the current mixer, so a test calls it after the game has started and before the sounds it wants
 * to catch. The list it returns keeps growing while the test drives the battle, and is read at the
 * end.
 */
using System.Numerics;
using Corvane.Engine.Audio;
using Game.Scripts.Metagame;

namespace Corvane.Tests.Game.Battle;

public class SoundTests
{
    private static readonly GameOptions WithMusic = new() { Save = _ => PlayerSettingsStorage.Music = true };

    [Fact]
    public void The_recording_of_a_crowded_battle_and_its_ending_never_clips()
    {
        using var game = HeadlessGame.Start(options: WithMusic);
        var played = Listen();
        Mixer.Current.HasListener = true;
        game.Tap("battle");
        game.View.LeftSpawnPoint.Setup(1e6f, game.View.WalletCoin);
        game.View.RightSpawnPoint.Setup(1e6f, game.View.WalletCoin);
        var recording = new List<float>();

        for (var wave = 0; wave < 60; wave++)
        {
            game.View.SpawnLeftUnit(wave % 3, foodCost: 0).Node.Position = Front(-1);
            game.View.SpawnRightUnit(wave % 3).Node.Position = Front(1);
        }
        Record(seconds: 6);
        game.View.RightSpawnPoint.Destroy();
        Record(seconds: 3);

        Assert.InRange(played.Count(clip => clip.StartsWith("hit-", StringComparison.Ordinal)), 150, int.MaxValue);
        // Assert.Subset takes the larger set first: these four clips must be among those played,
        // and others may be there too.
        Assert.Subset(played.ToHashSet(), new HashSet<string> { "music-battle", "death", "coin", "base-fall" });
        // The floor of 0.4 fails a recording that is nearly silent, which would otherwise pass the
        // upper limit without proving anything.
        Assert.InRange(recording.Max(Math.Abs), 0.4, 0.96);

        Vector3 Front(int side) => new(side * game.Host.Random.Between(2, 50), 0, game.Host.Random.Between(-26, 26));

        void Record(int seconds)
        {
            // One game step is followed by a sixtieth of a second of samples. AddRange copies the
            // values, so one buffer can serve the whole loop.
            var frame = new float[Mixer.SampleRate / 60];
            for (var i = 0; i < seconds * 60; i++)
            {
                game.Step();
                Mixer.Current.Mix(frame);
                recording.AddRange(frame);
            }
        }
    }

    [Theory]
    [InlineData(0.1, "music-menu battle-end")]
    [InlineData(1, "music-battle battle-start music-menu battle-end")]
    public void The_battles_music_starts_after_half_a_second_unless_the_battle_is_over(double leftAfter, string tunes)
    {
        using var game = Arena.Open(WithMusic);
        var played = Listen();

        game.Advance(leftAfter);
        game.View.ExitMatch();
        // A battle tune still waiting for its half second would sound within this second if
        // leaving had not cancelled it.
        game.Advance(1);

        Assert.Equal(tunes.Split(' '), played.Where(clip => clip.Contains('-', StringComparison.Ordinal)));
    }

    private static List<string> Listen()
    {
        var played = new List<string>();
        Mixer.Current.Played += clip => played.Add(clip.Name);
        return played;
    }
}
