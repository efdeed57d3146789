/*
 * Checks when coroutines start, resume and stop. The constructor creates a Runner and steps one
 * frame, so each test begins in frame 1. Routines write "what@frame" into a list shared with the
 * Runner, which makes the exact frame of each step comparable. The tests cover waits for frames,
 * game time, real time and conditions, nested routines, and the ways a routine ends early.
 */
using System.Collections;
using Engine.Core;
using Engine.Scheduling;
using Engine.Tests.Support;

namespace Engine.Tests.Behavior.Scheduling;

public class CoroutineTests
{
    private readonly TestWorld _world = new();
    private readonly Runner _runner;
    private readonly List<string> _steps = new();

    public CoroutineTests()
    {
        _runner = _world.Object("Runner").AddComponent<Runner>();
        // The Runner writes into the test's own list, so its late updates and the routine steps
        // appear in one order.
        _runner.steps = _steps;
        _world.Frames(1);
    }

    private void Mark(string what) => _steps.Add($"{what}@{_world.Time.frameCount}");

    [Fact]
    public void The_first_step_runs_at_once_and_null_waits_one_frame()
    {
        _runner.StartCoroutine(Frames());
        // Checked before any frame is stepped: the first part ran inside StartCoroutine itself.
        Assert.Equal(new[] { "a@1" }, _steps);
        _world.Frames(3);
        Assert.Equal(new[] { "a@1", "b@2", "c@3" }, _steps);

        IEnumerator Frames()
        {
            Mark("a"); yield return null;
            Mark("b"); yield return null;
            Mark("c");
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.1f)]
    public void WaitForSeconds_resumes_in_the_first_frame_after_the_time_is_up(float seconds)
    {
        // If the routine never resumes, the -1 stays and falls below the accepted range.
        double started = _world.Time.timeAsDouble, resumed = -1;
        _runner.StartCoroutine(Wait());
        _world.Seconds(seconds + 0.2f);

        // Resuming happens on frame boundaries, so a wait may overrun by up to one frame but must
        // not end early. The 1e-6 absorbs rounding.
        Assert.InRange(resumed - started, seconds - 1e-6, seconds + TestWorld.Frame + 1e-6);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            resumed = _world.Time.timeAsDouble;
        }
    }

    [Fact]
    public void Game_time_waits_stand_still_under_a_zero_time_scale_and_real_time_waits_do_not()
    {
        bool game = false, real = false;
        _runner.StartCoroutine(Game());
        _runner.StartCoroutine(Real());
        // Set after both waits have begun, so it also affects a wait already under way.
        _world.Time.timeScale = 0f;
        _world.Seconds(1f);
        Assert.False(game);
        Assert.True(real);

        IEnumerator Game() { yield return new WaitForSeconds(0.5f); game = true; }
        IEnumerator Real() { yield return new WaitForSecondsRealtime(0.5f); real = true; }
    }

    [Fact]
    public void A_nested_routine_finishes_before_the_outer_one_goes_on()
    {
        _runner.StartCoroutine(Outer());
        _world.Seconds(2f);
        // No frame is lost between routines: when Inner ends in frame 2, the outer routine goes on
        // at once and Other takes its first step in the same frame.
        Assert.Equal(new[] { "outer@1", "inner@1", "inner@2", "after-inner@2", "waited@2", "other@3", "done@3" }, _steps);

        IEnumerator Outer()
        {
            Mark("outer");
            // Yielding a plain enumerator runs it as a nested routine, while the later yield waits
            // for a routine that was started separately.
            yield return Inner();
            Mark("after-inner");
            yield return _runner.StartCoroutine(Other());
            Mark("done");
        }
        IEnumerator Inner() { Mark("inner"); yield return null; Mark("inner"); }
        IEnumerator Other() { Mark("waited"); yield return null; Mark("other"); }
    }

    [Fact]
    public void Stopping_one_routine_or_all_ends_them()
    {
        var a = _runner.StartCoroutine(Loop("a"));
        _runner.StartCoroutine(Loop("b"));
        _world.Frames(1);
        // Stopped after its step in frame 2, so there is no "a@3", while b goes on for one more
        // frame.
        _runner.StopCoroutine(a);
        _world.Frames(1);
        _runner.StopAllCoroutines();
        _world.Frames(2);

        Assert.Equal(new[] { "a@1", "b@1", "a@2", "b@2", "b@3" }, _steps);
        Assert.False(a.IsRunning);
        Assert.Equal(0, _world.Host.Scheduler.RunningRoutines);
    }

    [Fact]
    public void Deactivating_or_destroying_the_owner_stops_its_routines()
    {
        var other = _world.Object("Other").AddComponent<Runner>();
        _runner.StartCoroutine(Loop("a"));
        other.StartCoroutine(Loop("b"));
        _runner.gameObject.SetActive(false);
        // The object lives until the end of the next frame, which lets its routine take one more
        // step, "b@2".
        EngineObject.Destroy(other.gameObject);
        _world.Frames(3);

        // Deactivation stops at once; destruction waits for the end of the next frame.
        Assert.Equal(new[] { "a@1", "b@1", "b@2" }, _steps);
    }

    [Fact]
    public void A_routine_can_be_started_and_stopped_by_name()
    {
        _runner.StartCoroutine(nameof(Runner.Ticker));
        _world.Frames(2);
        _runner.StopCoroutine(nameof(Runner.Ticker));
        _world.Frames(2);
        // One tick at the start and one in each of two frames give 3; the two frames after the
        // stop add nothing.
        Assert.Equal(3, _runner.ticks);
    }

    [Fact]
    public void End_of_frame_comes_after_late_update_and_wait_until_polls_each_frame()
    {
        bool open = false;
        _runner.StartCoroutine(Gate());
        _world.Frames(1);
        Assert.Equal(new[] { "late@2", "end@2" }, _steps);

        _world.Frames(2);
        open = true;
        _world.Frames(1);
        // Frames 3 and 4 find the condition false. It turns true between frames, so the routine
        // passes in frame 5.
        Assert.Equal(new[] { "late@2", "end@2", "passed@5" }, _steps);

        IEnumerator Gate()
        {
            _runner.lateLog = true;
            yield return WaitForEndOfFrame.Instance;
            Mark("end");
            // Switched off after one frame, or each later LateUpdate would add another entry.
            _runner.lateLog = false;
            yield return new WaitUntil(() => open);
            Mark("passed");
        }
    }

    /// <summary>
    /// Never ends by itself, so the last entry of a name shows when its routine was stopped.
    /// </summary>
    private IEnumerator Loop(string name)
    {
        while (true) { Mark(name); yield return null; }
    }

    private sealed class Runner : Component
    {
        public List<string> steps = new();
        public bool lateLog;
        public int ticks;

        /// <summary>
        /// Public so that the tests can take its name with nameof; the counter shows how often it
        /// was resumed.
        /// </summary>
        public IEnumerator Ticker()
        {
            while (true) { ticks++; yield return null; }
        }

        protected internal override void LateUpdate()
        {
            if (lateLog) steps.Add("late@" + Time.frameCount);
        }
    }
}
