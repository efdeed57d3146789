// Ads that are closed early or fail to load: nothing is paid, the music comes back, the buttons lock
// with their spinner, and each network retries on its own schedule (the primary every 3 s, at most
// 3 retries in all; the secondary 5 s after the failure and then every second) until the buttons work again.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class AdFailureTests
{
    public static TheoryData<string> Networks => new() { "English", "Chinese" };

    [Theory]
    [MemberData(nameof(Networks))]
    public void An_ad_closed_as_soon_as_it_can_be_pays_nothing_and_gives_the_music_back(string lang)
    {
        using var game = AdGame.Start(lang, "latency=0.2,seconds=5,close=early");
        game.TapWhenReady(AdGame.SpringOffer);
        game.PressForAd(AdGame.SpringAd);
        game.WaitAdGone();
        game.Frames(1);

        Assert.Equal(0, game.Record.springNum);
        Assert.Equal(0, game.Saved().springNum);
        Assert.True(game.Showing("AdGetPanel"));
        Assert.False(game.Showing("GetSpring"));
        Assert.Equal(BGMManager.MusicVolume, game.MusicVolume());
    }

    [Fact]
    public void Escape_closes_the_ad_once_its_close_control_shows_and_leaves_the_panel_under_it_open()
    {
        using var game = AdGame.Start("English", "latency=0.2,seconds=6");
        game.TapWhenReady(AdGame.SpringOffer);
        game.PressForAd(AdGame.SpringAd);

        game.PressEscape();
        Assert.True(game.AdShowing());
        Assert.True(game.Until(() => game.Kits().Screen.CloseControlShowing, 4f));
        game.PressEscape();

        Assert.False(game.AdShowing());
        Assert.True(game.Showing("AdGetPanel"));
        game.Seconds(4f);
        Assert.Equal(0, game.Record.springNum);
    }

    [Fact]
    public void Primary_load_failures_lock_the_buttons_and_each_starts_a_3_s_retry_timer_within_3_retries_in_all()
    {
        using var game = AdGame.Start("English", "fill=0,latency=0.2");
        var kits = game.Kits();
        game.Seconds(1.5f);
        foreach (var path in AdButtons.Paths) Assert.False(game.AdButtonUsable(path));
        Assert.True(game.Ui(AdGame.DoubleAd).transform.Find("AdLoad")!.GetComponent<AdLoad>() is not null);

        // The first load fails at 0.2 s. Its timer retries at 3.2 s and 6.2 s; the retry that failed
        // at 3.4 s started a second timer, which retries at 6.4 s. That spends the budget of 3.
        int requests = kits.Counters.RewardedRequests;
        var retriedAt = new List<float>();
        game.Until(() =>
        {
            if (kits.Counters.RewardedRequests != requests) { requests = kits.Counters.RewardedRequests; retriedAt.Add(game.Host.Time.time); }
            return false;
        }, 15f);
        Assert.Equal(3, retriedAt.Count);
        Assert.Equal([3.2f, 6.2f, 6.4f], retriedAt.Select(t => MathF.Round(t, 1)));
        Assert.False(AdManager.adInHere.IsInvoking(nameof(AdManager.FailedRewardRequest)));
    }

    [Fact]
    public void A_primary_retry_that_fills_makes_the_buttons_usable_again()
    {
        using var game = AdGame.Start("English", "fill=0,latency=0.2");
        game.Seconds(1.5f);
        Assert.False(game.AdButtonUsable(AdGame.SpringAd));
        game.Kits().Settings = game.Kits().Settings with { Fill = 1 };
        Assert.True(game.Until(() => game.AdButtonUsable(AdGame.SpringAd), 5f), "the retry never made the buttons usable");
        foreach (var path in AdButtons.Paths) Assert.True(game.AdButtonUsable(path));
    }

    [Fact]
    public void The_primary_retry_budget_is_spent_once_for_the_controller_and_a_new_level_does_not_renew_it()
    {
        using var game = AdGame.Start("English", "fill=0,latency=0.2");
        var kits = game.Kits();
        game.Seconds(15f);
        Assert.False(game.AdButtonUsable(AdGame.SpringAd));
        kits.Settings = kits.Settings with { Fill = 1 };
        int requests = kits.Counters.RewardedRequests;

        var level = game.Director;
        game.Host.Scenes.LoadScene(GameScenes.Game);
        game.WaitForReload(level);
        game.Seconds(10f);
        Assert.Equal(requests, kits.Counters.RewardedRequests);
        Assert.False(game.AdButtonUsable(AdGame.SpringAd));
        Assert.False(AdManager.adInHere.IsInvoking(nameof(AdManager.FailedRewardRequest)));
    }

    [Fact]
    public void After_a_watched_primary_ad_a_load_of_either_new_request_unlocks_the_buttons_and_a_press_then_shows_and_pays_nothing()
    {
        // The earned reward asks for one ad (it fills), the close a second later for another (it
        // fails): the earlier one's load unlocks the buttons, though a press finds the later one unloaded.
        using var game = AdGame.Start("English", "latency=0.5,seconds=2");
        var kits = game.Kits();
        game.TapWhenReady(AdGame.SpringOffer);
        game.PressForAd(AdGame.SpringAd);
        Assert.True(game.Until(() => kits.Counters.RewardsEarned == 1, 5f));
        kits.Settings = kits.Settings with { Fill = 0 };
        game.WaitAdGone();
        game.Seconds(2.5f);

        Assert.Equal(1, game.Record.springNum);
        Assert.True(game.AdButtonUsable(AdGame.SpringAd));
        game.Until(() => !game.Showing("GetSpring"), 5f);
        if (!game.Showing("AdGetPanel")) game.TapWhenReady(AdGame.SpringOffer);
        game.TapWhenReady(AdGame.SpringAd);
        game.Seconds(3f);
        Assert.False(game.AdShowing());
        Assert.Equal(1, game.Record.springNum);
        Assert.Equal(1, game.Saved().springNum);
    }

    [Fact]
    public void Secondary_load_failures_lock_the_buttons_and_one_retry_routine_asks_5_s_later_and_then_every_second()
    {
        using var game = AdGame.Start("Chinese", "fill=0,latency=0.2");
        var kits = game.Kits();
        game.Seconds(0.5f);
        foreach (var path in AdButtons.Paths) Assert.False(game.AdButtonUsable(path));
        int afterFailures = kits.Counters.RewardedRequests;

        game.Seconds(4.5f);
        Assert.Equal(afterFailures, kits.Counters.RewardedRequests);
        var counts = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            game.Seconds(1f);
            counts.Add(kits.Counters.RewardedRequests - afterFailures);
        }
        // Two failures came in at the start (scene start and the buttons' set-up each asked), yet one routine asks.
        Assert.Equal([1, 2, 3, 4], counts);

        kits.Settings = kits.Settings with { Fill = 1 };
        Assert.True(game.Until(() => game.AdButtonUsable(AdGame.SpringAd), 2f), "the retry never made the buttons usable");
        Assert.True(PangolinController._pangolinController.isRewardedADLoaded);
    }

    [Fact]
    public void Every_primary_event_is_handed_over_before_it_touches_the_game()
    {
        using var game = AdGame.Start("English", "latency=0.2,seconds=2,fail=0.3,close=0.5", seed: 11);
        for (int i = 0; i < 4; i++)
        {
            game.TapWhenReady(AdGame.SpringOffer, timeout: 15f);
            game.PressForAd(AdGame.SpringAd, timeout: 15f);
            game.WaitAdGone();
            game.Until(() => !game.Showing("GetSpring"), 5f);
            if (game.Showing("AdGetPanel")) game.Tap("AdGetPanel/Back/Close");
        }
        Assert.Equal(0, game.Kits().OffThreadCalls);
        Assert.Empty(game.Host.Diagnostics.Errors);
        Assert.Equal(game.Kits().Counters.RewardsEarned, game.Record.springNum);
        Assert.True(game.Record.springNum > 0);
    }
}
