// One full-screen ad on the screen: how far it has run, whether its close control shows, whether its
// reward has been earned, and what to tell its kit. The kit decides on which thread the news goes.
namespace Engine.Ads;

public enum AdFormat { Interstitial, Rewarded }

internal sealed class AdShow
{
    public required AdFormat Format { get; init; }
    public required float Length { get; init; }
    public required float CloseAfter { get; init; }
    /// <summary>The simulated viewer closes the ad as soon as the close control shows.</summary>
    public required bool ClosesEarly { get; init; }
    /// <summary>The ad ran to its end: the reward is earned (rewarded ads only).</summary>
    public Action? Completed { get; init; }
    /// <summary>The ad left the screen, watched or not.</summary>
    public required Action Closed { get; init; }

    public float Elapsed;
    public bool CloseShowing;
    public bool Finished;

    public float Remaining => MathF.Max(0f, Length - Elapsed);
}
