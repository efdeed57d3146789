// The real settings panel as a player sees it: every control on the card, the switch rows read in
// the language's own direction, and a language step relabels the whole interface at once.
using Engine.Localization;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

/// <summary>
/// Opens the real settings panel and checks its layout by the positions of its controls, and its
/// wording by the labels they carry. Box supplies rectangles for the card test, while the direction
/// tests compare the X of a row's label with that of its button. The language is set either before
/// the panel opens or by pressing Next on it, which covers both a panel opened in a language and
/// one changed while open.
/// </summary>
public class SettingsPanelLookTests
{
    /// <summary>
    /// Two opposite corners, bottom left and top right, describe the whole rectangle as long as it
    /// is not rotated.
    /// </summary>
    private static (Vector3 min, Vector3 max) Box(GameObject go)
    {
        ((RectTransform)go.transform).GetWorldCorners(out var bl, out _, out var tr, out _);
        return (bl, tr);
    }

    [Theory]
    [InlineData("SetPanel/Back/Close")]
    [InlineData("SetPanel/Back/MusicBtn")]
    [InlineData("SetPanel/Back/SoundBtn")]
    [InlineData("SetPanel/Back/QualityBtn")]
    [InlineData("SetPanel/Back/GlobalSet/Previous")]
    [InlineData("SetPanel/Back/GlobalSet/Next")]
    public void Every_control_lies_well_inside_the_card(string control)
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        game.Tap("Menu/SetBtn");
        var card = Box(game.Ui("SetPanel/Back"));
        var button = Box(game.Ui(control));
        // The card's art leaves a rim and a shadow inside its rectangle; keep clear of both.
        float margin = 30f * ((RectTransform)game.Ui("SetPanel/Back").transform).lossyScale.X;
        // The margin was multiplied by the card's world scale because the corners are in world
        // units: at a scale of 0.5, the 30 units become 15.
        Assert.True(button.min.X >= card.min.X + margin && button.max.X <= card.max.X - margin, $"{control} leaves the card sideways");
        Assert.True(button.min.Y >= card.min.Y + margin && button.max.Y <= card.max.Y - margin, $"{control} leaves the card at the top or bottom");
    }

    [Theory]
    [InlineData("English", false)]
    [InlineData("Chinese", false)]
    [InlineData("Arabic", true)]
    public void A_switch_row_puts_its_label_first_in_the_reading_direction(string language, bool rightToLeft)
    {
        using var game = new RealGame(new GameData { levelNum = 2 });
        LocalizationManager.CurrentLanguage = language;
        game.Tap("Menu/SetBtn");
        foreach (var row in new[] { "Music", "Sound", "Quality" })
        {
            float label = game.Ui($"SetPanel/Back/{row}Label").transform.position.X;
            float button = game.Ui($"SetPanel/Back/{row}Btn").transform.position.X;
            // A larger X is further right, so a label at 300 with its button at 100 reads right to
            // left, as Arabic needs, and would fail for English.
            Assert.Equal(rightToLeft, label > button);
        }
    }

    [Fact]
    public void Stepping_into_Arabic_relabels_and_mirrors_at_once()
    {
        // The language is set in the prepare step, so that one press of Next leads from Chinese to
        // Arabic.
        using var game = new RealGame(new GameData { levelNum = 2 }, prepare: () => LocalizationManager.CurrentLanguage = "Chinese");
        game.Tap("Menu/SetBtn");
        game.Tap("SetPanel/Back/GlobalSet/Next");

        Assert.Equal("Arabic", LocalizationManager.CurrentLanguage);
        Assert.Equal(Arabic("settings.music"), game.Label("SetPanel/Back/MusicLabel"));
        Assert.Equal(Arabic("common.close"), game.Label("SetPanel/Back/Close/Label"));
        // The start button belongs to the menu, not the settings panel, so this shows that the
        // change reaches beyond the open panel.
        Assert.Equal(Arabic("menu.start"), game.Label("Menu/StartBtn/Label"));
        Assert.True(game.Ui("SetPanel/Back/MusicLabel").transform.position.X > game.Ui("SetPanel/Back/MusicBtn").transform.position.X);
    }

    private static string Arabic(string key)
    {
        // A missing key fails here under its own name, instead of as a puzzling label mismatch.
        Assert.True(LocalizationManager.Service.Table("Arabic")!.TryGet(key, out var text), key);
        return text;
    }
}
