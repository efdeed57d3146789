// The level report: one JSON object per line, keys in a fixed order, nulls where a loss has no
// zone, spin or cause.
using System.Text;
using System.Text.RegularExpressions;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Autoplay;

/// <summary>
/// The writer is checked in two ways: exact text for outcomes made by hand, then only the shape of
/// the lines for played runs, whose numbers depend on the play.
/// </summary>
public class LevelReportTests
{
    /// <summary>
    /// The constructor arguments stand in the same order as the keys, so the first row reads level
    /// 3, speed 12, won, no cause, 9 correct, 1 miss, zone 12, spin 3 and so on. The boolean for
    /// winning comes out as the word win or loss.
    /// </summary>
    public static TheoryData<LevelOutcome, string> Lines => new()
    {
        {
            new LevelOutcome(3, 12, true, null, 9, 1, 12, 3, 200, false, 450, 0),
            """{"level":3,"speed":12,"result":"win","cause":null,"correct":9,"misses":1,"zone":12,"spin":3,"reward":200,"doubled":false,"coins":450,"springs":0}"""
        },
        {
            new LevelOutcome(0, 10, false, "short", 0, 0, null, null, 0, false, 0, 2),
            """{"level":0,"speed":10,"result":"loss","cause":"short","correct":0,"misses":0,"zone":null,"spin":null,"reward":0,"doubled":false,"coins":0,"springs":2}"""
        },
        {
            new LevelOutcome(7, 12, true, null, 15, 3, 15, 5, 600, true, 12345, 100),
            """{"level":7,"speed":12,"result":"win","cause":null,"correct":15,"misses":3,"zone":15,"spin":5,"reward":600,"doubled":true,"coins":12345,"springs":100}"""
        },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_outcome_is_one_line_in_the_fixed_key_order(LevelOutcome outcome, string line)
    {
        var stream = new MemoryStream();
        // Two writes show that each line ends in a bare newline, with no separator or enclosing
        // array. ToArray still works on a MemoryStream that has been closed.
        using (var report = new LevelReportWriter(stream)) { report.Write(outcome); report.Write(outcome); }
        Assert.Equal(line + "\n" + line + "\n", Encoding.UTF8.GetString(stream.ToArray()));
    }

    /// <summary>
    /// Anchored at both ends, so an extra or reordered key fails. Each field is matched by itself:
    /// the pattern does not tie a null zone to a loss.
    /// </summary>
    private static readonly Regex Shape = new(
        """^\{"level":\d+,"speed":(10|12|14),"result":"(win|loss)","cause":(null|"short"|"long"|"slide"),"correct":\d+,"misses":\d+,"zone":(null|\d+),"spin":(null|[1-6]),"reward":\d+,"doubled":(true|false),"coins":\d+,"springs":\d+\}$""");

    [Theory]
    [InlineData(PlayStyle.Perfect)]
    [InlineData(PlayStyle.Sloppy)]
    [InlineData(PlayStyle.Idle)]
    public void A_played_run_writes_one_line_per_level_as_it_goes(PlayStyle style)
    {
        // A fresh name for each row keeps runs from reading or deleting each other's report.
        string file = Path.Join(Path.GetTempPath(), "summitstride-report-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            var outcomes = new List<LevelOutcome>();
            using (var game = PlayedGame.Create(new GameData(), new GameOptions { Autoplay = style, Levels = 3, Report = file }, outcomes))
            {
                game.PlayToQuit();
                // Flushed per line: the whole report is on disk while the game still runs.
                var lines = File.ReadAllLines(file);
                Assert.Equal(3, lines.Length);
                Assert.All(lines, l => Assert.Matches(Shape, l));
                // The tally is disposed before the finally block deletes the report, because
                // Windows can refuse to delete a file that is still open.
                game.Host.Get<LevelTally>().Dispose();
            }
        }
        finally { File.Delete(file); }
    }
}
