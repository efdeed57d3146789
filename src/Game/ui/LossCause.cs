// Why the level on screen was lost: the slider stopped in the slow or the fast band (the avatar ran
// at the wrong speed and fell short or long), or the avatar slid off the pole at the right speed.
namespace Summitstride;

public enum LossCause { Short, Long, Slide }

public static class LossCauses
{
    /// <summary>The cause of a loss, from the speed the avatar ran at against the level's right speed.</summary>
    public static LossCause Of(GameManager director)
    {
        int speed = (int)director.player.playerSpeed;
        if (speed == director.speed - 2) return LossCause.Short;
        if (speed == director.speed + 2) return LossCause.Long;
        return LossCause.Slide;
    }

    /// <summary>The cause's name in the level report and in the failure card's text keys.</summary>
    public static string Name(this LossCause cause) => cause switch
    {
        LossCause.Short => "short",
        LossCause.Long => "long",
        _ => "slide",
    };
}
