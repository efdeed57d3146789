// The win screen: the zone's reward table on the wheel, one spin, and the segment it pays.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Screens;

/// <summary>
/// Checks the win screen from the landing zone to the payout. Win sets the zone and opens the
/// screen, the zone selects one of five tables, and a tap on the wheel sets rotNum and reward.
/// Tables holds the expected labels and Payouts the expected rewards, both indexed by table first,
/// so a change to one table needs the matching row changed in the other.
/// </summary>
public class WheelTests
{
    /// <summary>
    /// Columns are wheel segments 0 to 9. Spin result n pays column 10 - n, which is how the payout
    /// rows below follow from these: in the first table result 1 pays segment 9, 10 coins, and
    /// result 3 pays segment 7, 5 coins.
    /// </summary>
    private static readonly int[][] Tables =
    [
        [20, 20, 20, 30, 40, 40, 30, 5, 50, 10],
        [50, 50, 50, 60, 70, 80, 90, 100, 50, 60],
        [100, 100, 100, 80, 80, 70, 60, 90, 150, 90],
        [150, 150, 150, 100, 100, 90, 90, 200, 200, 200],
        [200, 200, 200, 250, 260, 300, 250, 150, 200, 250],
    ];

    // Payout per table for spin results 1 to 6 on the first spin of a scene.
    private static readonly int[][] Payouts =
    [
        [10, 50, 5, 30, 40, 40],
        [60, 50, 100, 90, 80, 70],
        [90, 150, 90, 60, 70, 80],
        [200, 200, 200, 90, 90, 100],
        [250, 200, 150, 250, 300, 260],
    ];

    /// <summary>The landing sequence hands the zone over and opens the win screen.</summary>
    private static void Win(LevelGame game, int zone)
    {
        game.Avatar.settleLevel = zone;
        game.Canva.VicSettle();
    }

    /// <summary>
    /// Three zones share a table, (zone - 1) / 3 rounded down: zone 7 gives 2 and zone 15 gives 4.
    /// Landings outside 1 to 15, here 0 and 16, both become zone 15, and the corrected value is
    /// written back to settleLevel.
    /// </summary>
    [Theory]
    [InlineData(0, 15, 4)]
    [InlineData(1, 1, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 4, 1)]
    [InlineData(6, 6, 1)]
    [InlineData(7, 7, 2)]
    [InlineData(9, 9, 2)]
    [InlineData(10, 10, 3)]
    [InlineData(12, 12, 3)]
    [InlineData(13, 13, 4)]
    [InlineData(15, 15, 4)]
    [InlineData(16, 15, 4)]
    public void The_zone_picks_the_table_and_the_spin_pays_its_segment(int landed, int zone, int table)
    {
        using var game = new LevelGame(new GameData { levelNum = 4 }, seed: 3);
        Win(game, landed);

        // The level has already advanced in the save before the wheel is spun.
        Assert.Equal(5, game.Saved().levelNum);
        Assert.Equal(zone, game.Avatar.settleLevel);
        Assert.Same(game.Canva.colorBalls[zone - 1], game.Ui("WinPanel/colorBall").GetComponent<Image>()!.sprite);
        for (int i = 0; i < 10; i++)
            Assert.Equal(Tables[table][i].ToString(), game.Canva.wheel.transform.GetChild(i).GetChild(1).GetComponent<Text>()!.text);

        Assert.True(game.Until(() => game.Scene.TapWheel.activeSelf, 3f));
        game.Seconds(1f);
        game.Tap(game.Scene.TapWheel);
        Assert.True(game.Until(() => game.Ui("WinPanel/Select").activeSelf, 3f));

        int rotNum = game.Canva.rotNum;
        Assert.InRange(rotNum, 1, 6);
        Assert.Equal(Payouts[table][rotNum - 1], game.Canva.reward);
    }

    /// <summary>
    /// Segments are 36 degrees wide and count down as the angle grows: 36 gives 9, 72 gives 8.
    /// Angles a full turn apart agree, so 216 and -144 both give 4, and 180 and -180 both give 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(36, 9)]
    [InlineData(72, 8)]
    [InlineData(108, 7)]
    [InlineData(144, 6)]
    [InlineData(180, 5)]
    [InlineData(216, 4)]
    [InlineData(-36, 1)]
    [InlineData(-72, 2)]
    [InlineData(-108, 3)]
    [InlineData(-144, 4)]
    [InlineData(-180, 5)]
    public void The_segment_under_the_needle_follows_the_landing_angle(int angle, int segment)
        => Assert.Equal(segment, CanvaControll.SegmentUnderNeedle(angle));

    [Fact]
    public void Every_spin_result_comes_up_and_pays_its_table_entry()
    {
        var seen = new HashSet<int>();
        // Tries seeds from 1 until all six results have been seen, at most 59 games; the count
        // after the loop fails if one never came up.
        for (int seed = 1; seen.Count < 6 && seed < 60; seed++)
        {
            using var game = new LevelGame(new GameData { levelNum = 0 }, seed);
            Win(game, 5);
            Assert.True(game.Until(() => game.Scene.TapWheel.activeSelf, 3f));
            game.Tap(game.Scene.TapWheel);
            Assert.True(game.Until(() => game.Ui("WinPanel/Select").activeSelf, 3f));
            seen.Add(game.Canva.rotNum);
            Assert.Equal(Payouts[1][game.Canva.rotNum - 1], game.Canva.reward);
        }
        Assert.Equal(6, seen.Count);
    }
}
