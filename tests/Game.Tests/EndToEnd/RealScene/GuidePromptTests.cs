// The first level's prompt bubble reads in the player's direction: for Arabic the finger sits at
// the right-hand end, where reading starts, and points left at the text.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class GuidePromptTests
{
    [Theory]
    [InlineData("English", false)]
    [InlineData("Arabic", true)]
    [InlineData("Chinese", false)]
    public void The_prompts_finger_leads_into_the_text_in_the_reading_direction(string language, bool rightToLeft)
    {
        using var game = new RealGame(new GameData { levelNum = 0 }, fromLoadingScreen: true, options: new GameOptions { Lang = language });
        game.StartLevel();
        Assert.True(game.Showing("Guide/step1"));

        var hand = game.Ui("Guide/step1/Hand").transform;
        var text = (RectTransform)game.Ui("Guide/step1/Text").transform;
        float handX = ((RectTransform)hand).anchoredPosition.X;
        // Left to right: the finger left of the text, pointing right; right to left, the mirror image.
        Assert.Equal(rightToLeft, handX > 0f);
        Assert.Equal(rightToLeft, text.anchoredPosition.X < 0f);
        Assert.Equal(rightToLeft, hand.localScale.X < 0f);
    }
}
