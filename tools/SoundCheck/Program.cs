// dotnet run -c Release --project tools/SoundCheck [-- --wav DIR]
//                                   -- --play perfect|sloppy|idle SECONDS [SEED [--wav FILE]]
// Prints every sound of the game measured after ITU-R BS.1770: the tune's integrated loudness, where
// it sits in play (at the music player's volume), and for each effect its loudest 400 ms against
// that, with the true peak, the mean (DC) and the first and last samples; then the loudest moment
// (dBFS before the mixer's limiter, and dBTP) of the sounds the game starts together. --wav also writes each
// sound to DIR as a WAV file. --play lets a built-in player play that long and measures the whole mix
// the speaker got: loudness, peaks, how many samples the mixer's limiter bent, and what sounded at the
// loudest moment.
using System.Globalization;
using Summitstride.Audio;
using SoundCheck;

CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
if (args is ["--play", var styleName, var secondsText, ..])
{
    var style = Enum.Parse<Summitstride.PlayStyle>(styleName, ignoreCase: true);
    float seconds = float.Parse(secondsText, CultureInfo.InvariantCulture);
    int seed = args.Length > 3 ? int.Parse(args[3], CultureInfo.InvariantCulture) : 1;
    var mix = PlayCapture.Play(style, seconds, seed);
    double sample = mix.Samples.Max(Math.Abs);
    Console.WriteLine($"{style} player, {mix.Samples.Length / (double)mix.Rate:0} s (seed {seed}): " +
                      $"integrated {Loudness.Integrated(mix.Samples, mix.Rate):0.0} LUFS, sample peak {TruePeak.Dbtp(sample):+0.0;-0.0} dBFS, " +
                      $"true peak {TruePeak.Dbtp(TruePeak.Of(mix.Samples)):+0.0;-0.0} dBTP, {mix.OverKnee} samples bent by the limiter");
    Console.WriteLine($"loudest at {mix.LoudestAt:0.00} s: {string.Join(" + ", mix.LoudestVoices)}");
    if (args.Length > 4 && args[4] == "--wav") WavFile.Write(args[5], new Engine.Audio.AudioClip("mix", mix.Samples, mix.Rate));
    return 0;
}
string? wavDir = args is ["--wav", var dir] ? dir : null;
if (args.Length > 0 && wavDir is null)
{
    Console.Error.WriteLine("usage: SoundCheck [--wav DIR] | --play perfect|sloppy|idle SECONDS [SEED [--wav FILE]]");
    return 2;
}
if (wavDir is not null) Directory.CreateDirectory(wavDir);

var tune = GameSounds.Tune();
var music = ClipStats.Of(tune, loop: true);
double inPlay = music.Integrated + 20 * Math.Log10(Mixes.MusicVolume);
Console.WriteLine($"music asset {music.Integrated:0.0} LUFS integrated, in play (x{Mixes.MusicVolume}) {inPlay:0.0} LUFS; " +
                  $"true peak {TruePeak.Dbtp(music.TruePeak):0.0} dBTP, mean {music.Mean:+0.0000;-0.0000}");
Console.WriteLine();
Console.WriteLine($"{"sound",-14}{"length",8}{"integr.",9}{"loudest",9}{"vs music",10}{"peak dBTP",11}{"mean",9}{"first",9}{"last",9}");
foreach (var name in GameSounds.EffectNames)
{
    var clip = GameSounds.Effect(name)!;
    var s = ClipStats.Of(clip);
    Console.WriteLine($"{name,-14}{s.Seconds,8:0.00}{s.Integrated,9:0.0}{s.LoudestMomentary,9:0.0}{s.LoudestMomentary - inPlay,10:+0.0;-0.0}" +
                      $"{TruePeak.Dbtp(s.TruePeak),11:0.0}{s.Mean,9:+0.0000;-0.0000}{s.First,9:0.0000}{s.Last,9:0.0000}");
    if (wavDir is not null) WavFile.Write(Path.Combine(wavDir, name + ".wav"), clip);
}
if (wavDir is not null) WavFile.Write(Path.Combine(wavDir, "bgm.wav"), tune);
Console.WriteLine();
Console.WriteLine($"Failed dies away over {ClipStats.ReleaseSeconds(GameSounds.Effect("Failed")!) * 1000:0} ms (-6 to -40 dB)");
Console.WriteLine();
Console.WriteLine($"{"started together",-34}{"sample peak",12}{"true peak",11}{"tune at",9}");
foreach (var scenario in Mixes.Scenarios)
{
    var m = Mixes.Worst(scenario);
    Console.WriteLine($"{m.Name,-34}{TruePeak.Dbtp(m.SamplePeak),12:+0.0;-0.0}{TruePeak.Dbtp(m.TruePeak),11:+0.0;-0.0}{m.WorstMusicTime,8:0.00}s");
}
Console.WriteLine();
Console.WriteLine("loudness in LUFS; 'vs music' is the loudest 400 ms in LU above the music in play");
return 0;
