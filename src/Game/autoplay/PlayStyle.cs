// The three built-in players of --autoplay.
namespace Summitstride;

public enum PlayStyle
{
    /// <summary>Stops the slider mid-green, answers every ball right, spins and collects.</summary>
    Perfect,
    /// <summary>Stops the slider at a random moment and answers about six balls in ten right.</summary>
    Sloppy,
    /// <summary>Gets onto the pole, then stops answering once the slogan is over and slides off.</summary>
    Idle,
}

internal static class PlayStyles
{
    public static readonly string[] Names = ["perfect", "sloppy", "idle"];

    public static bool TryParse(string? text, out PlayStyle style)
    {
        int i = Array.IndexOf(Names, text);
        style = i < 0 ? default : (PlayStyle)i;
        return i >= 0;
    }
}
