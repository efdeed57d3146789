// The settings' picture-quality switch: each press turns to the next level, which takes effect at
// once and is still chosen after the next level's reload (and the next start).
using Engine.Storage;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class QualitySettingTests
{
    [Fact]
    public void Each_press_turns_to_the_next_level_and_the_choice_is_kept()
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        var quality = GraphicsQuality.Of(game.Host);
        game.Tap("Menu/SetBtn");
        Assert.Equal("Auto", game.Label("SetPanel/Back/QualityBtn/Label"));

        var seen = new List<(string, RenderQuality, string)>();
        for (int i = 0; i < 3; i++)
        {
            game.Tap("SetPanel/Back/QualityBtn");
            seen.Add((game.Label("SetPanel/Back/QualityBtn/Label"), quality.requested, PlayerPrefs.GetString(QualityPreference.Key, "")));
        }
        Assert.Equal([("Low", RenderQuality.Low, "low"), ("High", RenderQuality.High, "high"), ("Auto", RenderQuality.Auto, "")], seen);

        game.Tap("SetPanel/Back/QualityBtn");
        var before = game.Director;
        game.Tap("SetPanel/Back/Close");
        game.Canva.FailedToNext();
        game.WaitForReload(before);
        game.TapWhenReady("Menu/SetBtn");
        Assert.Equal("Low", game.Label("SetPanel/Back/QualityBtn/Label"));
        Assert.Equal(RenderQuality.Low, QualityPreference.Stored());
        // What the next start reads before its host exists, to open the window without samples.
        Assert.Equal(RenderQuality.Low, QualityPreference.StoredIn(new DataFolder(GameSetup.ApplicationName, game.DataDir)));
    }

    // A stored value the game does not know reads as automatic; the next press stores a good one and
    // nothing else stored is lost on the way.
    [Theory]
    [InlineData("ultra")]
    [InlineData("")]
    [InlineData("l o w")]
    [InlineData("\u0000high")]
    [InlineData(null)]   // a number under the key instead of a text
    public void A_damaged_stored_quality_reads_as_automatic_and_loses_nothing_else(string? stored)
    {
        using var game = new RealGame(new GameData { levelNum = 2 }, prepare: () =>
        {
            if (stored is null) PlayerPrefs.SetInt(QualityPreference.Key, 7);
            else PlayerPrefs.SetString(QualityPreference.Key, stored);
            PlayerPrefs.SetString("Plane_0", "[0,1]");
        });
        game.Tap("Menu/SetBtn");
        Assert.Equal("Auto", game.Label("SetPanel/Back/QualityBtn/Label"));
        Assert.Equal(RenderQuality.Auto, QualityPreference.Stored());

        game.Tap("SetPanel/Back/QualityBtn");
        Assert.Equal("Low", game.Label("SetPanel/Back/QualityBtn/Label"));
        Assert.Equal("low", PlayerPrefs.GetString(QualityPreference.Key, ""));
        Assert.Equal("[0,1]", PlayerPrefs.GetString("Plane_0", ""));
    }
}
