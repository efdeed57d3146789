// Plays levels with the built-in players to see how the level's geometry plays: which landing zone
// each player reaches on each level, and how each loses. One fresh game per level and player, so a
// row depends only on its seed, its level and the scene.
using System.Globalization;
using System.Text;
using Engine.Hosting;

namespace Summitstride.Tuning;

public static class TuningRun
{
    /// <summary>Game time after which a level that has not ended counts as stuck.</summary>
    public const float StuckAfterSeconds = 300f;

    public static readonly PlayStyle[] Players = [PlayStyle.Perfect, PlayStyle.Sloppy, PlayStyle.Idle];

    /// <summary>
    /// Plays the level about to start on a host set up with a built-in player (GameOptions.Autoplay)
    /// until it ends; null for a level that never ended.
    /// </summary>
    public static LevelOutcome? PlayLevel(EngineHost host) => PlayLevel(host, out _);

    /// <summary>As <see cref="PlayLevel(EngineHost)"/>, and how far above the zones the avatar was when the pole struck (null without an impact).</summary>
    public static LevelOutcome? PlayLevel(EngineHost host, out float? impactHeight) => PlayLevel(host, out impactHeight, out _);

    /// <summary>As <see cref="PlayLevel(EngineHost, out float?)"/>, and how the avatar showed from the impact to the win screen (null without an impact).</summary>
    public static LevelOutcome? PlayLevel(EngineHost host, out float? impactHeight, out (float smallest, int framesOut)? view)
    {
        LevelOutcome? outcome = null;
        var tally = host.Get<LevelTally>();
        tally.LevelFinished += o => outcome ??= o;
        host.MakeCurrent();
        var watcher = new GameObject("LandingProbe");
        Component.DontDestroyOnLoad(watcher);
        var probe = watcher.AddComponent<LandingProbe>();
        host.RunUntil(() => outcome is not null, StuckAfterSeconds);
        impactHeight = probe.ImpactAbovePlatform;
        view = probe.SmallestShare is { } smallest ? (smallest, probe.FramesOut) : null;
        EngineObject.Destroy(watcher);
        return outcome;
    }

    /// <summary>
    /// Levels <paramref name="first"/> to <paramref name="last"/> with each player, as a table;
    /// <paramref name="startGame"/> gives a host whose record starts on that level with that player.
    /// </summary>
    public static string Table(int first, int last, Func<int, PlayStyle, EngineHost> startGame, Action<EngineHost>? endGame = null)
    {
        var text = new StringBuilder();
        text.Append("level | start | jump end | stage");
        foreach (var p in Players) text.Append(CultureInfo.InvariantCulture, $" | {p,-23}");
        text.AppendLine();
        for (int level = first; level <= last; level++)
        {
            // Where the jump onto the pole ends (pole-local height and world height), and the pole-local
            // height from which the avatar comes down at the stage: riding higher, it walks back to it.
            text.Append(CultureInfo.InvariantCulture, $"{level,5} | {LevelGeometry.StartHeight(level),5:0.00} | {LevelGeometry.JumpEndY(level, LevelGeometry.PlainJumpHeight),8:0.0} | {LevelGeometry.StageHeight(level),5:0.00}");
            foreach (var style in Players)
            {
                var host = startGame(level, style);
                var outcome = PlayLevel(host, out float? impact);
                endGame?.Invoke(host);
                text.Append(CultureInfo.InvariantCulture, $" | {Cell(outcome, impact),-23}");
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    /// <summary>
    /// Per level from <paramref name="first"/> to <paramref name="last"/>, the perfect player's landing
    /// as the camera shows it: the smallest height of the avatar in the picture from the impact to the
    /// win screen (a share of the picture's height) and the frames in which it was out of the picture.
    /// </summary>
    public static string Views(int first, int last, Func<int, PlayStyle, EngineHost> startGame, Action<EngineHost>? endGame = null)
    {
        var text = new StringBuilder();
        text.AppendLine("level | zone | smallest | frames out");
        for (int level = first; level <= last; level++)
        {
            var host = startGame(level, PlayStyle.Perfect);
            var outcome = PlayLevel(host, out _, out var view);
            endGame?.Invoke(host);
            string zone = outcome is { Won: true } ? outcome.Zone!.Value.ToString(CultureInfo.InvariantCulture) : "-";
            text.Append(CultureInfo.InvariantCulture, $"{level,5} | {zone,4} | ")
                .Append(view is { } v ? string.Create(CultureInfo.InvariantCulture, $"{v.smallest,8:0.000} | {v.framesOut,10}") : "       - |          -")
                .AppendLine();
        }
        return text.ToString();
    }

    /// <summary>What LevelTuning sets on levels <paramref name="first"/> to <paramref name="last"/>, one row per level.</summary>
    public static string Rules(int first, int last)
    {
        var text = new StringBuilder();
        text.AppendLine("level | balls | travel s | interval s | pole scale | push | climb step | slide s");
        for (int level = first; level <= last; level++)
            text.Append(CultureInfo.InvariantCulture,
                $"{level,5} | {LevelTuning.BallCount(level),5} | {LevelTuning.BallTravelSeconds(level),8:0.0} | {LevelTuning.BallInterval(level),10:0.0} | {LevelTuning.PoleScale(level),10:0.0} | {LevelTuning.PushPerAnswer(level),4:0} | {LevelTuning.ClimbStep(level),10:0.00} | {LevelTuning.SlideSeconds(level),7:0.0}")
                .AppendLine();
        return text.ToString();
    }

    /// <summary>
    /// "zone 7 (9/0)" for a win with 9 right and 0 misses, "slide (3/6)", "long", or "stuck"; with the
    /// avatar's height above the zones when the pole struck, "zone 7 (9/0) +0.12".
    /// </summary>
    public static string Cell(LevelOutcome? o, float? impactHeight = null)
    {
        string cell = o switch
        {
            null => "stuck",
            { Won: true } => $"zone {o.Zone} ({o.Correct}/{o.Misses})",
            { Speed: 12 } => $"{o.Cause} ({o.Correct}/{o.Misses})",
            _ => o.Cause!,
        };
        return impactHeight is { } h ? string.Create(CultureInfo.InvariantCulture, $"{cell} {h:+0.00;-0.00}") : cell;
    }
}
