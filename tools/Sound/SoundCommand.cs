/*
 * Builds the command that, when invoked, renders the three sets of named signals and writes each
 * to its own .wav file.
 */
using System.CommandLine;
using Corvane.Headless;

namespace Corvane.Tools.Sound;

internal static class SoundCommand
{
    public static Command Create()
    {
        var command = new Command("sound", "Synthesises every effect and both music loops into content/sound.");
        command.SetAction(_ =>
        {
            // An existing folder is kept with its contents, so the file of a renamed sound stays
            // behind.
            var folder = Directory.CreateDirectory(Path.Combine(Repository.Content, "sound")).FullName;
            // The sets share one folder, so a repeated name overwrites the earlier file. A sample
            // of 1.1 overflows 16 bits in ToWave, which throws and leaves the files already
            // written.
            foreach (var (name, signal) in MenuSounds.All().Concat(BattleSounds.All()).Concat(Music.All()))
                File.WriteAllBytes(Path.Combine(folder, name + ".wav"), signal.ToWave().Encode());
        });
        return command;
    }
}
