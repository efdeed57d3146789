// The simulated networks on a bare host: the primary kit's events arrive on another thread and its
// hand-over brings them back within the frame; the secondary kit answers on the main thread; a shown
// ad counts down, shows its close control after a few seconds and pays only at its end.
using Engine.Ads;
using Engine.Ads.Primary;
using Engine.Ads.Secondary;
using Engine.Input;
using Engine.Tests.Support;

namespace Engine.Tests.Ads;

/// <summary>
/// Each test builds its own world and moves its clock by hand, so the expected times follow from
/// the spec: with a latency of 0.5, a wait of 0.6 seconds covers a load.
/// </summary>
public class AdKitTests
{
    /// <summary>
    /// Parses the spec, installs the kits on a fresh host and runs one frame before handing both
    /// over; the default gives a 0.5 second load and a 5 second ad.
    /// </summary>
    private static (TestWorld World, AdKits Kits) Kit(string spec = "latency=0.5,seconds=5")
    {
        var world = new TestWorld();
        Assert.True(AdKitSettings.TryParse(spec, out var settings, out _));
        var kits = world.Host.UseAdKits(settings);
        world.Frames(1);
        return (world, kits);
    }

    [Fact]
    public void Primary_events_come_from_another_thread_and_the_hand_over_runs_them_on_the_main_thread_in_the_same_frame()
    {
        var (world, kits) = Kit();
        // The starting values make a missing event fail the test: raisedOn begins as the main
        // thread, which the later check rejects, and -1 is the mark for not handed over yet.
        int main = Environment.CurrentManagedThreadId, raisedOn = main, handedOn = -1;
        int handedFrame = -1;
        var ad = new RewardedAd("unit");
        ad.OnAdLoaded += (_, _) =>
        {
            raisedOn = Environment.CurrentManagedThreadId;
            MobileAds.RunOnMainThread(() => { handedOn = Environment.CurrentManagedThreadId; handedFrame = world.Time.frameCount; });
        };
        ad.LoadAd(new AdRequest.Builder().Build());
        world.Seconds(0.45f);
        // At 0.45 seconds the 0.5 second latency has not run out, so nothing may have been handed
        // over.
        Assert.Equal(-1, handedOn);
        int frameAtLoad = 0;
        // The condition notes the frame at every check, so frameAtLoad ends as the frame in which
        // the ad was first seen loaded; the hand-over must carry the same number.
        Assert.True(world.Host.RunUntil(() => { frameAtLoad = world.Time.frameCount; return ad.IsLoaded(); }, 1f));
        Assert.NotEqual(main, raisedOn);
        Assert.Equal(main, handedOn);
        Assert.Equal(frameAtLoad, handedFrame);
    }

    [Fact]
    public void A_kit_call_from_the_event_thread_is_refused_and_counted()
    {
        var (world, kits) = Kit();
        var ad = new RewardedAd("unit");
        // The handler runs on the event thread and builds an ad there without the hand-over, which
        // is the call to be refused.
        ad.OnAdLoaded += (_, _) => _ = new RewardedAd("not here");
        ad.LoadAd(new AdRequest.Builder().Build());
        world.Seconds(1f);
        Assert.Equal(1, kits.OffThreadCalls);
        Assert.Contains(world.Host.Diagnostics.Errors, e => e.Contains("main thread"));
    }

    [Fact]
    public void A_rewarded_ad_shows_its_close_control_after_three_seconds_and_pays_only_at_its_end()
    {
        var (world, kits) = Kit();
        var ad = new RewardedAd("unit");
        var journal = new List<string>();
        // Both handlers go through the hand-over, so the journal is written and the world's time
        // is read on the main thread only.
        ad.OnUserEarnedReward += (_, _) => MobileAds.RunOnMainThread(() => journal.Add($"earned {world.Time.time:F1}"));
        ad.OnAdClosed += (_, _) => MobileAds.RunOnMainThread(() => journal.Add($"closed {world.Time.time:F1}"));
        ad.LoadAd(new AdRequest.Builder().Build());
        world.Seconds(0.6f);
        ad.Show();
        Assert.True(kits.Screen.ShowingFullScreen);
        Assert.Equal(5, kits.Screen.SecondsLeft);

        // Escape is pressed about 2.5 seconds into the ad, before the close control exists, and
        // must leave the ad open.
        world.Seconds(2.5f);
        world.Host.Input.KeyDown(Key.Escape);
        world.Frames(1);
        world.Host.Input.KeyUp(Key.Escape);
        Assert.True(kits.Screen.ShowingFullScreen);
        Assert.False(kits.Screen.CloseControlShowing);

        // About 3.1 of the 5 seconds have now passed; the 1.9 left are shown rounded up, as 2.
        world.Seconds(0.6f);
        Assert.True(kits.Screen.CloseControlShowing);
        Assert.Equal(2, kits.Screen.SecondsLeft);
        world.Seconds(3f);
        Assert.False(kits.Screen.ShowingFullScreen);
        // Shown at about 0.6, the ad pays 5 seconds later at 5.6 and, with nobody closing it,
        // closes by itself a second after that at 6.6.
        Assert.Equal(["earned 5.6", "closed 6.6"], journal);
        Assert.Equal(1, kits.Counters.RewardsEarned);
    }

    [Fact]
    public void Escape_once_the_close_control_shows_closes_without_a_reward()
    {
        var (world, kits) = Kit();
        var ad = new RewardedAd("unit");
        int earned = 0, closed = 0;
        // These handlers count directly on the thread that raises the event, hence the interlocked
        // increments.
        ad.OnUserEarnedReward += (_, _) => Interlocked.Increment(ref earned);
        ad.OnAdClosed += (_, _) => Interlocked.Increment(ref closed);
        ad.LoadAd(new AdRequest.Builder().Build());
        world.Seconds(0.6f);
        ad.Show();
        // 3.1 seconds is just past the moment the close control appears and well short of the
        // paying end at 5.
        world.Seconds(3.1f);
        world.Host.Input.KeyDown(Key.Escape);
        world.Frames(2);
        Assert.False(kits.Screen.ShowingFullScreen);
        Assert.Equal((0, 1), (earned, closed));
        // Showing uses the ad up: another show would need a new load.
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void A_full_screen_ad_hides_the_game_and_takes_every_touch_on_the_screen_under_it()
    {
        var (world, kits) = Kit();
        var ad = new InterstitialAd("unit");
        ad.LoadAd(new AdRequest.Builder().Build());
        world.Seconds(0.6f);
        ad.Show();
        world.Frames(1);
        // Opaque like a network's own ad: the renderer draws no 3D frame under it.
        Assert.True(Engine.UI.ScreenCover.IsCovered(world.Host.TryGet<Engine.UI.CanvasSet>(), world.Host.Screen.width, world.Host.Screen.height));
        // A point near the corner, away from any centred control, must still hit the ad's own root
        // and not the game's interface.
        var events = world.Host.Get<Engine.UI.EventSystem>();
        var touched = events.PickAt(new System.Numerics.Vector2(10, 10));
        Assert.NotNull(touched);
        Assert.Equal(AdScreen.RootName, touched!.transform.root.name);
    }

    [Fact]
    public void The_secondary_kit_answers_on_the_main_thread_and_a_failed_load_reports_an_error()
    {
        // A fill of 0 leaves no ad to serve, so the load must end in an error.
        var (world, kits) = Kit("fill=0,latency=0.5");
        var listener = new VideoListener();
        AdSdk.CreateAdNative().LoadRewardVideoAd(new AdSlot.Builder().SetCodeId("slot").Build(), listener);
        world.Seconds(0.6f);
        // The expected text holds the test's own thread number, so this one comparison proves both
        // the error and the thread it came on.
        Assert.Equal([$"error on {Environment.CurrentManagedThreadId}"], listener.Journal);

        // Settings can be swapped on a running kit; the next load follows the new ones.
        kits.Settings = AdKitSettings.Default;
        AdSdk.CreateAdNative().LoadRewardVideoAd(new AdSlot.Builder().SetCodeId("slot").Build(), listener);
        world.Seconds(0.6f);
        // The listener is reused and its first entry is still the error, so the new entries are
        // read from the end: loaded, then cached.
        Assert.Equal("loaded", listener.Journal[^2]);
        Assert.Equal("cached", listener.Journal[^1]);
    }

    /// <summary>
    /// Writes down each callback in order of arrival. The plain list needs no lock as long as the
    /// kit calls back on the main thread.
    /// </summary>
    private sealed class VideoListener : IRewardVideoAdListener
    {
        public readonly List<string> Journal = new();
        public void OnError(int code, string message) => Journal.Add($"error on {Environment.CurrentManagedThreadId}");
        public void OnRewardVideoAdLoad(RewardVideoAd ad) => Journal.Add("loaded");
        public void OnRewardVideoCached() => Journal.Add("cached");
        public void OnExpressRewardVideoAdLoad(ExpressRewardVideoAd ad) => Journal.Add("express");
    }
}
