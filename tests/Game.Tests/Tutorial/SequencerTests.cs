// The step sequencer: one request at a time, each step after its delay, the mask cleared between
// two steps, the finish after the last one.
namespace Summitstride.Tests.Tutorial;

/// <summary>
/// Drives NoviceGuide through its two entry points: ExcuteStep asks for a step by index, and
/// NextStep reports an event by name. A request stays pending for the step's delay, then the step
/// becomes current and the mask highlights its target; the matching event hides it and requests the
/// following step, or raises the finish after the last. Each test builds its own MaskScene, which
/// creates the steps before it adds the sequencer. Time passes only when a test runs frames or
/// seconds, so the waits are chosen around the delays.
/// </summary>
public class SequencerTests
{
    /// <summary>
    /// The lambda runs while the scene is being built, and the order of the newStep calls gives the
    /// steps their indexes, 0 to 2.
    /// </summary>
    private static MaskScene ThreeSteps(float delay = 0.5f) => new((s, newStep) =>
    {
        Configure(newStep(), "first", s.Wide, GuideType.Circle, delay);
        Configure(newStep(), "second", s.Square, GuideType.Rect, delay);
        Configure(newStep(), "third", s.Low, GuideType.Circle, delay);
    });

    /// <summary>
    /// EventName is the event that ends this step, not one that starts it. The step is returned so
    /// that a test can set further fields on it.
    /// </summary>
    private static Step Configure(Step step, string eventName, Button target, GuideType shape, float delay)
    {
        step.EventName = eventName;
        step.target = MaskScene.Rect(target);
        step.guideType = shape;
        step.delayTime = delay;
        return step;
    }

    [Fact]
    public void Steps_start_with_the_defaults_the_scene_may_change()
    {
        using var s = new MaskScene();
        var step = new GameObject("Step", typeof(RectTransform), s.Canvas.transform).AddComponent<Step>();
        Assert.Equal((1f, 1f, 1f, 0f), (step.scale, step.scaleTime, step.transTime, step.delayTime));
        Assert.Equal((GuideType.Rect, TranslateType.Direct), (step.guideType, step.translateType));
    }

    [Fact]
    public void A_requested_step_appears_after_its_delay_and_the_next_one_after_its_event()
    {
        using var s = ThreeSteps();
        var guide = s.Sequencer!;
        guide.ExcuteStep(0);
        Assert.True(guide.isExcuting);
        s.Seconds(0.45f);
        // At 0.45 s the 0.5 s delay is still running, so the request is pending but no step is
        // current; the next 0.1 s carries it past the delay.
        Assert.Null(guide.currentStep);

        s.Seconds(0.1f);
        Assert.Same(guide.steps[0], guide.currentStep);
        Assert.True(guide.steps[0].gameObject.activeSelf);
        Assert.Equal(s.CanvasCenterOf(s.Wide), s.HoleCenter);

        guide.NextStep("first");
        // Cleared in between: the rectangle material, both half extents 2000, the centre left where it was.
        Assert.Same(s.Controller.rectMat, s.Material);
        Assert.Equal((2000f, 2000f), (s.Material.GetFloat("_SliderX"), s.Material.GetFloat("_SliderY")));
        Assert.False(guide.steps[0].gameObject.activeSelf);
        // The tap takes one frame, well within the second step's delay, so the mask is still clear
        // and Low can be reached although no step points at it yet.
        s.Tap(s.ScreenAt(s.Low));
        Assert.Equal(["Low"], s.Clicks);

        s.Seconds(0.6f);
        Assert.Same(guide.steps[1], guide.currentStep);
        Assert.Equal(s.CanvasCenterOf(s.Square), s.HoleCenter);
    }

    /// <summary>
    /// Each row names a case of the switch below and gives the index of the step that must be
    /// showing at the end, with -1 for none.
    /// </summary>
    public static TheoryData<string, int> Ignored => new()
    {
        { "an event the step does not wait for", 0 },
        { "a request while one waits for its delay", 0 },
        { "a step number that names no step", -1 },
    };

    [Theory]
    [MemberData(nameof(Ignored))]
    public void Requests_and_events_out_of_turn_change_nothing(string what, int stepShown)
    {
        using var s = ThreeSteps();
        var guide = s.Sequencer!;
        switch (what)
        {
            case "an event the step does not wait for":
                guide.ExcuteStep(0);
                s.Seconds(0.6f);
                guide.NextStep("second");
                // Differs from the awaited "first" only in its capital, so this holds event names
                // to an exact match.
                guide.NextStep("First");
                break;
            case "a request while one waits for its delay":
                guide.ExcuteStep(0);
                s.Seconds(0.2f);
                // Comes 0.2 s into the first request's 0.5 s delay. It must neither replace that
                // request nor restart its delay, and step 0 is due within the 0.4 s that follow.
                guide.ExcuteStep(2);
                s.Seconds(0.4f);
                break;
            case "a step number that names no step":
                // The steps are numbered 0 to 2, so 3 is one past the end.
                guide.ExcuteStep(3);
                s.Seconds(0.6f);
                // Still pending, so a good request later is ignored as well.
                guide.ExcuteStep(0);
                s.Seconds(0.6f);
                Assert.True(guide.isExcuting);
                break;
        }
        // A second is longer than any delay here, so a request that was wrongly accepted would
        // have shown its step by now.
        s.Seconds(1f);
        Assert.Equal(stepShown < 0 ? null : guide.steps[stepShown], guide.currentStep);
        Assert.Equal(stepShown < 0 ? [] : new[] { guide.steps[stepShown] }, guide.steps.Where(st => st.gameObject.activeSelf));
    }

    [Fact]
    public void The_last_steps_event_finishes_the_guide()
    {
        int finished = 0;
        using var s = ThreeSteps(delay: 0f);
        var guide = s.Sequencer!;
        guide.onFinshGuide.AddListener(() => finished++);
        guide.ExcuteStep(0);
        foreach (var e in new[] { "first", "second" })
        {
            // Even with no delay a step needs a frame to become current, and its event counts only
            // after that.
            s.Frames(1);
            guide.NextStep(e);
        }
        s.Frames(1);
        Assert.Equal(0, finished);
        guide.NextStep("third");
        Assert.Equal(1, finished);
        // Finishing does not clear the current step; the last one stays in place.
        Assert.Same(guide.steps[2], guide.currentStep);
    }

    [Fact]
    public void A_steps_marker_follows_the_hole_while_it_glides()
    {
        // Declared outside the lambda because the MaskScene constructor assigns it while building
        // the steps, before the test body uses it.
        Transform marker = null!;
        using var s = new MaskScene((scene, newStep) =>
        {
            var step = Configure(newStep(), "go", scene.Low, GuideType.Circle, 0f);
            step.translateType = TranslateType.Slow;
            step.transTime = 0.5f;
            marker = new GameObject("Marker", typeof(RectTransform), step.transform).transform;
            step.targetPos = marker;
        });
        s.Sequencer!.ExcuteStep(0);
        s.Frames(1);
        // Forty frames are about 0.67 s, so the comparison covers the whole 0.5 s glide and some
        // frames at rest on Low.
        for (int f = 0; f < 40; f++)
        {
            s.Frames(1);
            Assert.Equal(s.Controller.Center, marker.localPosition);
        }
        Assert.Equal(s.CanvasCenterOf(s.Low), new Vector2(marker.localPosition.X, marker.localPosition.Y));
    }

    [Fact]
    public void Each_sequencer_made_takes_the_slot_of_the_last_one_created()
    {
        using var s = ThreeSteps();
        // The slot is static and may still hold a sequencer from an earlier test, which the new
        // one must replace.
        Assert.Same(s.Sequencer, NoviceGuide._instance);
    }
}
