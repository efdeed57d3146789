// The phase names frame-stats files label their lines with, read off a level played the usual
// ways: a won level passes through every phase of play in order, a loss ends on the failure card.
using System.Globalization;
using Engine.Desktop.Window;
using Engine.Hosting;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

/// <summary>
/// Plays real levels with a probe that records each change of the phase reported by PlayPhases.Now,
/// then compares the recorded sequence with the expected one. Two further tests stand apart from
/// the probe: one reads the phase directly after opening a panel, the other checks the text
/// FrameStatsFile writes for a phase.
/// </summary>
public class PlayPhaseTests
{
    private sealed class PhaseLog : ILateUpdatePhase
    {
        public readonly List<PlayPhase> Seen = new();
        /// <summary>
        /// Runs in the late update and adds a phase when it differs from the last one seen, so
        /// Menu, Menu, Slider is stored as Menu, Slider. A phase that comes back later is stored
        /// again, which lets a wrong return to an earlier phase fail the comparison.
        /// </summary>
        public void LateUpdate()
        {
            var now = PlayPhases.Now();
            if (Seen.Count == 0 || Seen[^1] != now) Seen.Add(now);
        }
    }

    [Fact]
    public void A_won_level_passes_through_the_phases_of_play_in_order()
    {
        using var game = new RealGame(new GameData { levelNum = 0 });
        // The log must be in place before play starts, or the Menu phase would be missing from the
        // sequence.
        var log = game.Host.Set(new PhaseLog());
        game.WinToPanel();
        game.Frames(2);

        // Leading Loading entries are dropped, so the list has to begin with Menu; a Loading entry
        // further on would still fail.
        Assert.Equal(
            [PlayPhase.Menu, PlayPhase.Slider, PlayPhase.Run, PlayPhase.Rhythm, PlayPhase.Tipping, PlayPhase.Landing, PlayPhase.Victory, PlayPhase.Wheel],
            log.Seen.SkipWhile(p => p == PlayPhase.Loading));
    }

    [Theory]
    [InlineData(Band.Slow)]
    [InlineData(Band.Fast)]
    public void A_missed_jump_ends_on_the_failure_card(Band band)
    {
        using var game = new RealGame(new GameData { levelNum = 0 });
        var log = game.Host.Set(new PhaseLog());
        game.StartLevel();
        game.StopIn(band);
        Assert.True(game.Until(() => game.Showing("FailedPanel"), 10f), "the failure card never opened");
        game.Frames(1);

        Assert.Equal([PlayPhase.Menu, PlayPhase.Slider, PlayPhase.Run, PlayPhase.Failed], log.Seen.SkipWhile(p => p == PlayPhase.Loading));
    }

    [Theory]
    [InlineData("SetPanel", PlayPhase.Settings)]
    [InlineData("Shop/Plane", PlayPhase.Shop)]
    public void An_open_panel_names_the_phase(string panel, PlayPhase phase)
    {
        using var game = new RealGame(new GameData { levelNum = 0 });
        game.Frames(2);
        Assert.Equal(PlayPhase.Menu, PlayPhases.Now());
        game.Canva.OpenPanel(panel);
        Assert.Equal(phase, PlayPhases.Now());
    }

    [Fact]
    public void Frame_stats_lines_are_written_the_same_in_every_culture()
    {
        string file = Path.Join(Path.GetTempPath(), "summitstride-frames-" + Guid.NewGuid().ToString("N") + ".csv");
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes 1.25 as 1,25, and that comma would split one number into two columns
            // of the file.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // The inner block disposes the writer before the file is read back.
            using (var stats = new FrameStatsFile(file))
            {
                stats.Add(1.25, PlayPhase.Tipping, new FrameTimings());
                stats.Add(2.5, PlayPhase.Wheel, new FrameTimings());
            }
            Assert.Equal(
                ["time,phase,frame_ms,update_ms,render_ms,draws,triangles,alloc_bytes", "1.250,tipping,0.00,0.00,0.00,0,0,0", "2.500,wheel,0.00,0.00,0.00,0,0,0"],
                File.ReadAllLines(file));
        }
        finally
        {
            // The culture is restored even when an assertion fails, so that later code on this
            // thread does not format numbers the German way.
            CultureInfo.CurrentCulture = culture;
            File.Delete(file);
        }
    }
}
