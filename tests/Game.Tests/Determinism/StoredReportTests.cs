// One seeded run of the perfect player on the real game scene, pinned by the hash of its report: a
// change in what the game computes (a physics step, a timing, a reward) shows here even when two
// runs still agree with each other. A change made on purpose updates the stored hash in the same
// commit; the failure message carries the report to compare.
using System.Security.Cryptography;
using System.Text;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Determinism;

public class StoredReportTests
{
    private const string StoredHash = "38E25C824E994F67";

    [Fact]
    public void The_seeded_perfect_run_writes_the_stored_report()
    {
        string report = Path.Join(Path.GetTempPath(), "summitstride-report-" + Guid.NewGuid().ToString("N") + ".jsonl");
        try
        {
            using (var game = new RealGame(new GameData { levelNum = 2, coinNum = 40 },
                       options: new GameOptions { Autoplay = PlayStyle.Perfect, Levels = 3, Report = report }, seed: 11))
            {
                Assert.True(game.Until(() => game.Host.QuitRequested, 600f), "the run never reached its last level");
            }

            string text = File.ReadAllText(report);
            Assert.True(StoredHash == Hash(text), $"hash {Hash(text)} of the report:\n{text}");
        }
        finally { File.Delete(report); }
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
}
