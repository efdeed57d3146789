// The level's layout on the real game scene, level by level, as the built-in perfect player meets it:
// every level can be won (a taller pole never leaves the avatar at its foot mark), the pole strikes
// with the avatar over the platform, and the cameras keep the avatar in the
// picture: beside the pole and above the lane while it climbs, through the impact and the drop onto
// the zone, and clear of the pole on the shop.
using Summitstride.Tests.Support;
using Summitstride.Tuning;
using Xunit.Abstractions;

namespace Summitstride.Tests.EndToEnd.RealScene;

public class LandingLayoutTests(ITestOutputHelper output)
{
    // With three springs in stock the perfect player starts at once instead of watching the spring offer first.
    private static RealGame Perfect(int level)
        => new(new GameData { levelNum = level, springNum = 3 }, options: new GameOptions { Autoplay = PlayStyle.Perfect }, seed: 1000 + level);

    /// <summary>The perfect player's level, once the avatar hangs on the pole and the move to the pole-phase camera (a second) is over.</summary>
    private static RealGame OnThePole(int level)
    {
        var game = Perfect(level);
        Assert.True(game.Until(() => game.Avatar.isClimb, 20f), "the avatar never got onto the pole");
        game.Seconds(1.1f);
        return game;
    }

    public static TheoryData<int> Levels => [0, 10, 20, 30, 40, 50, 54, 55, 56, 60, 70, 80, 90, 100, 500, 1000];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_perfect_player_wins_a_high_zone_and_the_pole_strikes_with_the_avatar_over_the_platform(int level)
    {
        using var game = Perfect(level);
        var outcome = TuningRun.PlayLevel(game.Host, out float? impact);

        Assert.NotNull(outcome);
        Assert.True(outcome.Won, $"level {level} was lost: {TuningRun.Cell(outcome)}");
        Assert.InRange(outcome.Zone!.Value, 10, 15);
        // World height of the avatar above the zones' top when the pole struck: above them, so the
        // impact puts it down over its zone.
        Assert.NotNull(impact);
        Assert.True(impact.Value > 0f, $"the avatar was {impact.Value:0.00} above the zones at the impact");
    }

    /// <summary>Where the avatar's chest shows on the main camera's picture, as fractions of its width and height (0 at the bottom).</summary>
    private static Vector3 OnScreen(Vector3 world)
    {
        var cam = Camera.main!;
        var p = cam.WorldToScreenPoint(world);
        return new Vector3(p.X / cam.pixelWidth, p.Y / cam.pixelHeight, p.Z);
    }

    private static Vector3 Chest(RealGame game) => game.Avatar.transform.position + new Vector3(0f, 0.9f, 0f);

    private static bool InPicture(Vector3 s) => s.Z > 0f && s.X is > 0f and < 1f && s.Y is > 0f and < 1f;

    [Fact]
    public void The_camera_keeps_the_avatar_in_the_picture_from_the_impact_to_the_landing_view()
    {
        using var game = Perfect(0);
        Assert.True(game.Until(() => game.Avatar.isClimb, 20f), "the avatar never got onto the pole");
        Assert.True(game.Until(() => game.Avatar.isClimb && game.Avatar.transform.parent is null, 30f), "the pole never struck");

        // From the impact through the drop onto the zone and the move behind the landed avatar.
        float end = game.Host.Time.time + 1.5f;
        while (game.Host.Time.time < end)
        {
            var s = OnScreen(Chest(game));
            Assert.True(InPicture(s), $"at {game.Host.Time.time:0.00} s the avatar is at {s} of the picture");
            game.Frames(1);
        }
        Assert.True(game.Landing.isBridge);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(35)]
    [InlineData(40)]
    [InlineData(55)]
    [InlineData(80)]
    [InlineData(100)]
    [InlineData(130)]
    [InlineData(145)]
    [InlineData(150)]
    [InlineData(153)]
    [InlineData(257)]
    [InlineData(300)]
    [InlineData(400)]
    [InlineData(514)]
    [InlineData(574)]
    [InlineData(690)]
    [InlineData(725)]
    [InlineData(880)]
    [InlineData(937)]
    [InlineData(1000)]
    public void From_the_impact_to_the_win_screen_the_avatar_stands_a_tenth_of_the_picture_high(int level)
    {
        using var game = Perfect(level);
        Assert.True(game.Until(() => game.Avatar.isClimb, 20f), "the avatar never got onto the pole");
        Assert.True(game.Until(() => game.Avatar.isClimb && game.Avatar.transform.parent is null, 120f), "the pole never struck");
        float smallest = float.MaxValue, at = 0f, struck = game.Host.Time.time, fov = 0f;
        Vector3 cam = default, where = default;
        while (!game.Showing("WinPanel"))
        {
            Assert.True(game.Host.Time.time < 1000f, "the win screen never opened");
            game.Frames(1);
            var feet = OnScreen(game.Avatar.transform.position);
            var head = OnScreen(game.Avatar.transform.position + new Vector3(0f, 1.7f, 0f));
            Assert.True(InPicture(OnScreen(Chest(game))), $"at {game.Host.Time.time:0.00} s (struck at {struck:0.00}) the avatar at {game.Avatar.transform.position} is out of the picture of the camera at {Camera.main!.transform.position}, fov {Camera.main.fieldOfView}");
            float tall = MathF.Abs(head.Y - feet.Y);
            if (tall < smallest) (smallest, at, fov, cam, where) = (tall, game.Host.Time.time, Camera.main!.fieldOfView, Camera.main.transform.position, game.Avatar.transform.position);
        }
        output.WriteLine($"level {level}: at least {smallest:0.000} of the picture high (at {at - struck:0.00} s after the impact, fov {fov:0})");
        Assert.True(smallest >= 0.1f, $"level {level}: at {at:0.00} s (struck at {struck:0.00}) the avatar is {smallest:0.000} of the picture high, fov {fov}, cam {cam}, avatar {where}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(55)]
    public void While_it_climbs_the_avatar_hangs_beside_the_pole_above_the_lane(int level)
    {
        using var game = OnThePole(level);

        var feet = OnScreen(game.Avatar.transform.position);
        var head = OnScreen(game.Avatar.transform.position + new Vector3(0f, 1.7f, 0f));
        // The lane and its buttons take the lower 40 % of the picture.
        Assert.True(InPicture(feet) && InPicture(head), $"the avatar is at {feet} to {head}");
        Assert.True(feet.Y > 0.4f, $"the avatar's feet are at {feet.Y:0.00} of the height, behind the lane");
        // The pole stands well off the middle, not splitting the picture.
        var pole = OnScreen(game.Director.flag.position);
        Assert.True(MathF.Abs(pole.X - 0.5f) > 0.1f, $"the pole is at {pole.X:0.00} of the width");
    }

    [Theory]
    [InlineData(55)]
    [InlineData(100)]
    public void On_a_tall_pole_the_climbing_avatar_stays_in_the_picture_until_the_pole_tips(int level)
    {
        using var game = OnThePole(level);

        int frames = 0;
        while (game.Avatar.isClimb && game.Avatar.transform.parent == game.Director.flag)
        {
            float tip = game.Director.flag.localEulerAngles.X;
            if (tip > 20f && tip < 90f) break;
            var head = OnScreen(game.Avatar.transform.position + new Vector3(0f, 1.7f, 0f));
            Assert.True(InPicture(head), $"after {frames} frames of climbing the avatar's head is at {head} of the picture");
            game.Frames(1);
            frames++;
        }
        Assert.True(frames > 300, $"the climb lasted only {frames} frames");
    }

    [Theory]
    [InlineData(55)]
    [InlineData(100)]
    // A right answer in the frame before the move's last step.
    [InlineData(145)]
    public void The_move_to_the_view_of_the_fall_arrives_though_the_balls_keep_coming(int level)
    {
        using var game = OnThePole(level);
        Assert.True(game.Until(() => game.Director.flag.localEulerAngles.X is > 20f and < 90f, 60f), "the pole never tipped");
        // The move takes a second; right answers go on meanwhile.
        var place = game.Director.angle.GetChild(0).Find("drop")!.position;
        game.Seconds(1.02f);

        var cam = Camera.main!.transform;
        var at = cam.position;
        Assert.True(Vector3.Distance(place, at) < 1.5f, $"the camera is at {at}, the view of the fall at {place}");
        // From there until the impact the answers only nudge it forward and up, never back.
        float z = at.Z;
        while (game.Avatar.isClimb && game.Avatar.transform.parent == game.Director.flag)
        {
            game.Frames(1);
            Assert.True(cam.position.Z >= z - 1e-4f, $"the camera went back from Z {z:0.000} to {cam.position.Z:0.000}");
            z = cam.position.Z;
        }
    }

    [Fact]
    public void On_the_shop_the_pole_stands_clear_of_the_avatars_head()
    {
        using var game = new RealGame(new GameData { levelNum = 3 });
        game.Tap("Menu/ShopBtn");
        game.Seconds(0.6f);

        var head = OnScreen(game.Avatar.transform.position + new Vector3(0f, 1.7f, 0f));
        // The pole's axis at the height where it shows just above the head.
        var pole = game.Director.flag;
        var low = OnScreen(pole.TransformPoint(new Vector3(0f, -1f, 0f)));
        var high = OnScreen(pole.TransformPoint(new Vector3(0f, 1f, 0f)));
        float poleX = low.X + (high.X - low.X) * (head.Y - low.Y) / (high.Y - low.Y);
        Assert.True(MathF.Abs(poleX - head.X) > 0.12f, $"the pole is at {poleX:0.00} of the width, the head at {head.X:0.00}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void Every_zone_shows_its_number_on_its_top(int level)
    {
        using var game = new RealGame(new GameData { levelNum = level });
        var area = game.Landing.transform;
        for (int zone = 1; zone <= 15; zone++)
        {
            var t = area.Find(zone.ToString(System.Globalization.CultureInfo.InvariantCulture))!;
            var number = t.Find("Number");
            Assert.NotNull(number);
            var segments = number.GetComponentsInChildren<MeshRenderer>();
            Assert.NotEmpty(segments);
            var (start, end) = LevelGeometry.ZoneSpan(level, zone);
            foreach (var segment in segments)
            {
                var p = segment.transform.position;
                Assert.InRange(p.Z, start, end);
                Assert.InRange(p.X, -LevelGeometry.ZoneWidthX / 2f, LevelGeometry.ZoneWidthX / 2f);
                Assert.InRange(p.Y, LevelGeometry.ZoneTopY, LevelGeometry.ZoneTopY + 0.05f);
            }
        }
    }
}
