// How one finished level came out, read off the level's own components just before the scene is
// replaced: the line of the level report and a row of the tuning table.

namespace Summitstride;

public sealed record LevelOutcome(
    int Level, int Speed, bool Won, string? Cause, int Correct, int Misses,
    int? Zone, int? Spin, int Reward, bool Doubled, int Coins, int Springs, int Pace = 100)
{
    /// <summary>
    /// The outcome of the level on screen, or null when it has not finished: a level is finished once
    /// its win panel or its failure panel is up (the reload that follows either is what ends it).
    /// </summary>
    /// <param name="level">The level number the scene started with (a win has raised the record's since).</param>
    internal static LevelOutcome? Read(int level)
    {
        var director = GameManager.instence;
        var canva = CanvaControll.instence;
        if (!EngineObject.Exists(director) || !EngineObject.Exists(canva)) return null;
        var avatar = director.player;
        var record = director.gameData;
        int speed = (int)avatar.playerSpeed;
        bool won = GameControls.Showing("WinPanel");
        if (!won && !GameControls.Showing("FailedPanel")) return null;

        if (!won)
        {
            return new(level, speed, false, LossCauses.Of(director).Name(), director.currentBall, director.missCount,
                null, null, 0, false, record.coinNum, record.springNum, PacePercent());
        }
        // The first spin of a scene rests at 36 × rotNum degrees; a credited reward of anything but
        // that segment's value came through the doubled offer.
        int wheelValue = canva.rotNum > 0 ? canva.nowInt[CanvaControll.SegmentUnderNeedle(36 * canva.rotNum)] : 0;
        return new(level, speed, true, null, director.currentBall, director.missCount,
            avatar.settleLevel, canva.rotNum, canva.reward, canva.reward != wheelValue,
            record.coinNum, record.springNum, PacePercent());
    }

    // A level played at the slower pace of the accessibility settings says so, in percent.
    private static int PacePercent() => (int)MathF.Round(GameSettings.PaceFactor * 100f);
}
