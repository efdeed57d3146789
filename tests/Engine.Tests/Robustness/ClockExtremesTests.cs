/*
 * Steps a world with very long, scaled and uneven frames and checks its clocks and physics.
 * StepCounter counts its FixedUpdate calls, which gives the tests the number of physics steps run.
 */
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Robustness;

public class ClockExtremesTests
{
    private readonly TestWorld _world = new();

    [Fact]
    public void A_huge_frame_caps_the_physics_catch_up()
    {
        var counter = _world.Object("Counter").AddComponent<StepCounter>();
        _world.Host.Step(10f);
        Assert.Equal(_world.Host.Options.MaxPhysicsStepsPerFrame, counter.steps);
        _world.Host.Step(TestWorld.Frame);
        // At most one more step may follow in a normal frame, so time beyond the cap is dropped
        // and not carried over.
        Assert.InRange(counter.steps - _world.Host.Options.MaxPhysicsStepsPerFrame, 0, 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void Game_time_follows_the_time_scale_and_unscaled_time_does_not(float scale)
    {
        _world.Time.timeScale = scale;
        _world.Frames(60);
        Assert.Equal(1.0, _world.Time.unscaledTime, 4);
        Assert.Equal(scale, _world.Time.timeAsDouble, 4);
        Assert.Equal(60, _world.Time.frameCount);
    }

    [Fact]
    public void Physics_steps_keep_to_the_fixed_rate_over_frames_of_any_length()
    {
        var counter = _world.Object("Counter").AddComponent<StepCounter>();
        _world.Seconds(1f);
        Assert.Equal(50, counter.steps);
        // A frame of 0.05 s holds 2.5 steps of 0.02 s, so the remainder must carry over to reach
        // about 50 more.
        _world.Host.RunFor(1f, 0.05f);
        Assert.InRange(counter.steps, 99, 101);
    }

    private sealed class StepCounter : Component
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }
}
