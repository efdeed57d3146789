/*
 * Checks calls scheduled by method name: when they run, how they repeat, how they are cancelled
 * and which methods a name can reach. The constructor gives every test a fresh world with one
 * Caller and lets a frame pass before the test body starts. A test then asks for calls, moves the
 * world on in small frames or one long step, and reads what the component recorded. Ping stores
 * the game time of each run, which is what the timing checks compare.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Scheduling;

public class DelayedCallTests
{
    private readonly TestWorld _world = new();
    private readonly Caller _caller;

    public DelayedCallTests()
    {
        _caller = _world.Object("Caller").AddComponent<Caller>();
        _world.Frames(1);
    }

    [Theory]
    [InlineData(0.8f)]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void A_delayed_call_runs_in_the_first_frame_its_time_has_come(float delay)
    {
        double asked = _world.Time.timeAsDouble;
        _caller.Invoke(nameof(Caller.Ping), delay);
        _world.Seconds(delay + 0.5f);

        var ran = Assert.Single(_caller.pings);
        // The lower bound forbids running early, the upper allows one frame of lateness, because a
        // call can only run when a frame is stepped.
        Assert.InRange(ran - asked, delay - 1e-6, delay + TestWorld.Frame + 1e-6);
    }

    /// <summary>
    /// The counts include a call due right at the end: 0.5 then every 0.25 over 2 s gives 0.5, 0.75
    /// and so on up to 2.0, seven calls. In the third row the first call would come at 1 s, after
    /// the 0.9 s are over.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 2f, 7)]
    [InlineData(0f, 1f, 3.5f, 4)]
    [InlineData(1f, 0.5f, 0.9f, 0)]
    [InlineData(0.8f, 0.8f, 5f, 6)]
    public void A_repeating_call_keeps_to_the_clock(float delay, float rate, float seconds, int expectedCalls)
    {
        _caller.InvokeRepeating(nameof(Caller.Ping), delay, rate);
        _world.Seconds(seconds);

        Assert.Equal(expectedCalls, _caller.pings.Count);
        // Recorded times are frame times, so a gap may be a frame shorter or longer than the rate.
        for (int i = 1; i < _caller.pings.Count; i++)
            Assert.InRange(_caller.pings[i] - _caller.pings[i - 1], rate - TestWorld.Frame - 1e-6, rate + TestWorld.Frame + 1e-6);
    }

    [Fact]
    public void A_long_frame_catches_up_every_call_that_fell_due()
    {
        _caller.InvokeRepeating(nameof(Caller.Ping), 0.25f, 0.25f);
        // Due times 0.25, 0.5, 0.75 and 1.0 lie inside this single step; 1.25 does not.
        _world.Host.Step(1.1f);
        Assert.Equal(4, _caller.pings.Count);
    }

    [Fact]
    public void Cancelling_by_name_or_all_stops_the_calls()
    {
        _caller.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.1f);
        _caller.Invoke("Pong", 0.5f);
        Assert.True(_caller.IsInvoking(nameof(Caller.Ping)));

        _caller.CancelInvoke(nameof(Caller.Ping));
        Assert.False(_caller.IsInvoking(nameof(Caller.Ping)));
        Assert.True(_caller.IsInvoking("Pong"));
        _caller.CancelInvoke();
        _world.Seconds(1f);

        Assert.Empty(_caller.pings);
        Assert.Equal(0, _caller.pongs);
    }

    [Fact]
    public void A_call_can_cancel_itself_and_schedule_others()
    {
        // The third Ping, at about 0.3 s, cancels the repetition from inside its own call and asks
        // for Pong 0.2 s later, well within the two seconds.
        _caller.stopAfter = 3;
        _caller.InvokeRepeating(nameof(Caller.Ping), 0.1f, 0.1f);
        _world.Seconds(2f);

        Assert.Equal(3, _caller.pings.Count);
        Assert.Equal(1, _caller.pongs);
    }

    [Fact]
    public void Calls_die_with_their_owner_and_stop_while_time_stands_still()
    {
        var other = _world.Object("Other").AddComponent<Caller>();
        other.Invoke(nameof(Caller.Ping), 0.2f);
        _caller.Invoke(nameof(Caller.Ping), 0.2f);
        EngineObject.Destroy(other.gameObject);
        _world.Time.timeScale = 0f;
        // Frames go on while game time stands, so the remaining 0.2 s is not used up until the
        // scale returns to 1.
        _world.Seconds(1f);
        Assert.Empty(_caller.pings);

        _world.Time.timeScale = 1f;
        _world.Seconds(0.3f);
        Assert.Single(_caller.pings);
        Assert.Empty(other.pings);
    }

    [Fact]
    public void Calls_due_together_run_in_the_order_they_were_asked_for()
    {
        _caller.Invoke("Second", 0.5f);
        _caller.Invoke("First", 0.3f);
        _caller.Invoke("Third", 0.5f);
        // One step makes all three due in the same frame. First goes ahead because 0.3 is earlier
        // than 0.5; request order settles only the tie between the other two.
        _world.Host.Step(1f);
        Assert.Equal("First Second Third", string.Join(" ", _caller.order));
    }

    [Fact]
    public void An_unknown_method_is_ignored()
    {
        _caller.Invoke("NoSuchMethod", 0.1f);
        _world.Seconds(0.5f);
        Assert.False(_caller.IsInvoking("NoSuchMethod"));
    }

    [Fact]
    public void Methods_found_by_name_run_when_inherited_overridden_or_returning_a_value()
    {
        var heir = _world.Object("Heir").AddComponent<Heir>();
        _world.Frames(1);
        // Inherited is private to the base class, and Counted and Named return values that nobody
        // reads; the lookup must accept them all.
        foreach (var name in new[] { "Inherited", "Overridden", "Counted", "Named" }) heir.Invoke(name, 0.1f);
        _world.Seconds(0.5f);
        heir.StartCoroutine("Steps");
        _world.Seconds(0.5f);
        Assert.Equal("Inherited Overridden by heir Counted Named Steps 1 Steps 2", string.Join(" ", heir.log));
    }

    private class Ancestor : Component
    {
        public readonly List<string> log = new();
        private void Inherited() => log.Add("Inherited");
        protected virtual void Overridden() => log.Add("Overridden");
    }

    private sealed class Heir : Ancestor
    {
        protected override void Overridden() => log.Add("Overridden by heir");
        private int Counted() { log.Add("Counted"); return log.Count; }
        private string Named() { log.Add("Named"); return "named"; }
        private System.Collections.IEnumerator Steps()
        {
            yield return null;
            log.Add("Steps 1");
            yield return null;
            log.Add("Steps 2");
        }
    }

    private sealed class Caller : Component
    {
        public readonly List<double> pings = new();
        public readonly List<string> order = new();
        public int pongs, stopAfter = int.MaxValue;

        public void Ping()
        {
            pings.Add(Time.timeAsDouble);
            if (pings.Count == stopAfter) { CancelInvoke(nameof(Ping)); Invoke(nameof(Pong), 0.2f); }
        }

        /// <summary>
        /// Tests ask for these private methods by string literal, so a rename must be made there
        /// too: the compiler will not notice, and an unknown name is ignored silently.
        /// </summary>
        private void Pong() => pongs++;
        private void First() => order.Add("First");
        private void Second() => order.Add("Second");
        private void Third() => order.Add("Third");
    }
}
