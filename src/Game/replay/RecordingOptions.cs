// --record, --replay and the kept input of the last sessions, as the command line asks for them:
// checked before anything plays. A replay takes its seed, device language and ad behaviour from its
// recording, so the command line may not name them too; a recording this version cannot play is
// refused with the reason.
using System.CommandLine;
using Engine.Input.Recording;

namespace Summitstride;

internal static class RecordingOptions
{
    // The recording's names for the options that change play.
    public const string LanguageKey = "lang", AdsKey = "ads", PauseKey = "pause";

    public static bool TryApply(ParseResult r, ref GameOptions options, out string problem)
    {
        problem = "";
        if (options.Replay is { } file)
        {
            foreach (var other in new[] { "--record", "--autoplay", "--seed", "--lang", "--ads", "--scene" })
                if (GameCommandLine.Given(r, other))
                {
                    problem = other switch
                    {
                        "--record" => "--replay and --record cannot go together: a replay's input is already recorded",
                        "--autoplay" => "--replay plays the recorded input: leave out --autoplay",
                        "--scene" => "--replay plays the game: leave out --scene",
                        _ => $"--replay plays with the recording's own seed, language and ads: leave out {other}",
                    };
                    return false;
                }
            if (!TryReadReplay(file, out var replaying, out problem)) return false;
            var run = replaying!.Run;
            Engine.Ads.AdKitSettings? ads = null;
            run.Options.TryGetValue(AdsKey, out var adsSpec);
            if (adsSpec is not null && !Engine.Ads.AdKitSettings.TryParse(adsSpec, out ads, out _))
            {
                problem = $"--replay cannot play {file}: its ad settings are damaged";
                return false;
            }
            options = options with
            {
                Replaying = replaying,
                Seed = run.Seed,
                Lang = run.Options.GetValueOrDefault(LanguageKey),
                Ads = ads,
                AdsSpec = adsSpec,
                PausesAsRecorded = run.Options.GetValueOrDefault(PauseKey) == "1",
            };
        }
        else if (options.Record is { } record && FileOption.CannotWrite("--record", record) is { } why)
        {
            problem = why;
            return false;
        }
        return true;
    }

    /// <summary>Reads a recording and checks that this version plays it the same.</summary>
    public static bool TryReadReplay(string file, out InputRecording? recording, out string problem)
    {
        problem = "";
        recording = InputRecording.Read(file, out var refusal);
        if (recording is null)
        {
            problem = $"--replay cannot play {file}: {refusal}";
            return false;
        }
        if (recording.Run.MakerVersion != GameVersion.Text)
        {
            problem = $"--replay cannot play {file}: it was recorded by version {recording.Run.MakerVersion}, and this is version {GameVersion.Text}, which may play the same input differently";
            recording = null;
            return false;
        }
        var stray = recording.Run.StartFiles.Keys.FirstOrDefault(n => !StartFiles.Names.Contains(n));
        if (stray is not null)
        {
            problem = $"--replay cannot play {file}: it holds a start file called \"{stray}\", which is none of the game's";
            recording = null;
            return false;
        }
        return true;
    }
}
