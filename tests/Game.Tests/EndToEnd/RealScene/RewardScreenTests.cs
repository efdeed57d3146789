// What the win screen tells the player: which zone the avatar landed on (without hiding its face),
// what the spin paid, and the balance with the coins in it before the next level comes.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.EndToEnd.RealScene;

/// <summary>
/// Wins a level through WinToPanel and then checks the win panel at successive moments: the zone
/// badge, the stopped wheel and the coins reaching the counter. Amounts are read from the game's
/// own reward after the spin, so the tests do not depend on where the wheel stops. Screen positions
/// are compared in pixels, with ScreenRect converting interface rectangles and the main camera
/// converting the avatar's position.
/// </summary>
public class RewardScreenTests
{
    [Fact]
    public void The_zone_badge_is_labelled_and_leaves_the_avatars_face_in_view()
    {
        using var game = new RealGame(new GameData { levelNum = 1 });
        game.WinToPanel();
        Assert.True(game.Showing("WinPanel/colorBall"));
        // Let the badge grow to its full size.
        game.Seconds(0.6f);

        Assert.Equal("Landing zone", game.Ui("WinPanel/colorBall/Caption").GetComponent<HeadlineText>()!.text);
        var cam = Camera.main!;
        // The point tested is 1.7 above the avatar's own position, which stands for the face. Its
        // Z must be positive, because a point behind the camera can still give X and Y values that
        // look valid.
        var face = cam.WorldToScreenPoint(game.Avatar.transform.position + new Vector3(0f, 1.7f, 0f));
        Assert.True(face.Z > 0f, "the avatar is behind the camera");
        Assert.InRange(face.Y, 0f, cam.pixelHeight);
        foreach (var part in new[] { "WinPanel/colorBall", "WinPanel/colorBall/Caption" })
        {
            // The face is covered when it lies within the rectangle on both axes, edges included;
            // being level with the badge but beside it is allowed.
            var (min, max) = ScreenRect(game, part);
            bool covers = face.X >= min.X && face.X <= max.X && face.Y >= min.Y && face.Y <= max.Y;
            Assert.False(covers, $"\"{part}\" covers the avatar's face at {face.X:0},{face.Y:0}");
        }
    }

    [Fact]
    public void The_wheel_shows_what_it_paid_when_it_stops_and_the_doubled_amount_when_doubled()
    {
        using var game = new RealGame(new GameData { levelNum = 1, coinNum = 10 });
        game.WinToPanel();
        Assert.False(game.Showing("WinPanel/Won"));
        game.TapWhenReady(RealPlay.SpinWheel, timeout: 5f);
        Assert.False(game.Showing("WinPanel/Won"), "the amount showed before the wheel stopped");

        // Collect becoming pressable is taken as the sign that the wheel has stopped, so the
        // reward is read after this wait.
        Assert.True(game.Until(() => game.CanPress(RealPlay.Collect), 5f), "the wheel never stopped");
        int won = game.Canva.reward;
        Assert.True(game.Showing("WinPanel/Won"));
        Assert.Equal("+" + won, Amount(game));

        // The rewarded advertisement's grant, as the ad network hands it back.
        game.Canva.GetAdRewardOnClick("DoubleReward");
        game.Frames(1);
        Assert.Equal("+" + 2 * won, Amount(game));
        // The starting 10 coins plus twice the win: a spin of 50 must leave 110, which shows that
        // doubling adds the amount once more rather than twice. Collect has not been pressed at
        // this point.
        Assert.Equal(10 + 2 * won, game.Record.coinNum);
    }

    [Fact]
    public void The_coins_end_on_the_counter_and_the_new_balance_stays_in_view_before_the_next_level()
    {
        using var game = new RealGame(new GameData { levelNum = 1, coinNum = 40 });
        var level = game.Director;
        game.WinToPanel();
        game.TapWhenReady(RealPlay.SpinWheel, timeout: 5f);
        game.TapWhenReady(RealPlay.Collect, timeout: 5f);
        // The counter's text is compared as a whole, so a start of 40 and a reward of 50 wait for
        // exactly "90".
        string balance = (40 + game.Canva.reward).ToString();
        var coins = game.Canva.coinsImage.transform;

        float landed = game.TimeWhen(() => game.Label("Coin/CoinText") == balance, 1f, "the new balance");
        for (int i = 0; i < coins.childCount; i++) Assert.False(coins.GetChild(i).gameObject.activeSelf, $"coin {i} is still flying");
        Assert.True(game.Showing("Coin"));
        // The reload is recognised by a different director instance. Both times come from
        // TimeWhen, so their difference is how long the new balance stayed up.
        float reloaded = game.TimeWhen(() => GameManager.instence != level, 2f, "the reload");
        Assert.True(reloaded - landed >= 0.4f, $"the new balance was on screen for only {reloaded - landed:0.00} s");
    }

    private static string Amount(RealGame game) => game.Ui("WinPanel/Won").GetComponent<HeadlineText>()!.text;

    private static (Vector2 min, Vector2 max) ScreenRect(RealGame game, string path)
    {
        ((RectTransform)game.Ui(path).transform).GetWorldCorners(out var bl, out _, out var tr, out _);
        var a = RectTransformUtility.WorldToScreenPoint(null, bl);
        var b = RectTransformUtility.WorldToScreenPoint(null, tr);
        // Taking the smaller and larger coordinates keeps min below max whichever way the corners
        // come out.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
