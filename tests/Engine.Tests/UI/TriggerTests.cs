/*
 * Checks when trigger callbacks fire as a ball's collider meets a hit zone's. One builder sets up
 * the lane with a recorder on both objects, and the two write to the same list, so it keeps the
 * order of the calls across them. The tests move the ball with a sliding component or by setting
 * its position, and run frames after each change so that the overlap is looked at again.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public class TriggerTests
{
    private sealed class Recorder : Component
    {
        public List<string> sink = new();
        /// <summary>
        /// The receiver comes first: "hitZone&lt;-ball" means the zone was told about the ball.
        /// </summary>
        protected internal override void OnTriggerEnter2D(Collider2D other) => sink.Add($"{name}<-{other.name}");
    }

    /// <summary>A ball sliding left along a lane at a steady speed, as the rhythm balls do.</summary>
    private sealed class Slide : Component
    {
        public float speed = 600f;
        protected internal override void Update()
        {
            var p = transform.localPosition;
            transform.localPosition = p with { X = p.X - speed * Time.deltaTime };
        }
    }

    /// <summary>
    /// By their rectangles the zone spans X -275 to -125, and the ball, 50 units to each side,
    /// overlaps it while its centre is between -325 and -75. Its start at 400 is well clear.
    /// </summary>
    private static (UiWorld world, RectTransform ball, BoxCollider2D zone, List<string> log) Lane()
    {
        var world = new UiWorld();
        var log = new List<string>();
        var lane = world.Element("lane", new Vector2(0, -600), new Vector2(1000, 150));
        var zone = world.Element("hitZone", new Vector2(-200, 0), new Vector2(150, 150), lane);
        var zc = zone.gameObject.AddComponent<BoxCollider2D>();
        zc.isTrigger = true;
        zone.gameObject.AddComponent<Recorder>().sink = log;
        var ball = world.Element("ball", new Vector2(400, 0), new Vector2(100, 100), lane);
        ball.gameObject.AddComponent<BoxCollider2D>();
        ball.gameObject.AddComponent<Rigidbody2D>();
        ball.gameObject.AddComponent<Recorder>().sink = log;
        return (world, ball, zc, log);
    }

    [Fact]
    public void A_ball_sliding_through_the_hit_zone_enters_once_on_both_sides()
    {
        var (world, ball, _, log) = Lane();
        ball.gameObject.AddComponent<Slide>();
        world.Host.RunFor(2f);
        // Two seconds at 600 units a second take the ball from 400 to about -800, so it has left
        // the zone as well as entered it.
        Assert.True(ball.localPosition.X < -400);
        Assert.Equal(["hitZone<-ball", "ball<-hitZone"], log);
    }

    [Theory]
    [InlineData("leave and come back", 2)]
    [InlineData("collider disabled while inside, enabled again", 2)]
    [InlineData("collider destroyed while inside", 1)]
    [InlineData("zone not a trigger", 0)]
    public void Entering_again_needs_a_new_start_of_overlap(string setup, int enters)
    {
        var (world, ball, zone, log) = Lane();
        // Switched off before any frame has run with these colliders, so no enter can slip in
        // first.
        if (setup == "zone not a trigger") zone.isTrigger = false;
        var ballCollider = ball.GetComponent<BoxCollider2D>()!;
        ball.localPosition = ball.localPosition with { X = -200 };
        // The first enter is recorded here; the cases below can only add to it.
        world.Step();
        switch (setup)
        {
            case "leave and come back":
                // The frame between the two moves matters: without it the ball would never be seen
                // outside and no new overlap would start.
                ball.localPosition = ball.localPosition with { X = 400 }; world.Step();
                ball.localPosition = ball.localPosition with { X = -200 }; world.Step();
                break;
            case "collider disabled while inside, enabled again":
                ballCollider.enabled = false; world.Step();
                ballCollider.enabled = true; world.Step();
                break;
            case "collider destroyed while inside":
                EngineObject.Destroy(ballCollider); world.Step(3);
                break;
        }
        // Further frames with the ball at rest show that staying inside adds no enters.
        world.Step(3);
        Assert.Equal(enters, log.Count(l => l.StartsWith("hitZone<-")));
    }
}
