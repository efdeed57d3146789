// Which touches the mask lets through, by the real pointer path: only those on the highlighted
// control's rectangle, and every one when nothing is highlighted.
namespace Summitstride.Tests.Tutorial;

public class MaskTouchTests
{
    public static TheoryData<GuideType, float, float, bool> Touches => new()
    {
        { GuideType.Rect, 0, 0, true },
        { GuideType.Rect, 95, 45, true },       // inside, near a corner
        { GuideType.Rect, 0, 60, false },       // just above the control
        { GuideType.Circle, 0, 0, true },
        { GuideType.Circle, 0, 80, false },     // inside the round hole, but off the control: still blocked
        { GuideType.Circle, -400, -900, false },
    };

    [Theory]
    [MemberData(nameof(Touches))]
    public void A_touch_reaches_the_highlighted_control_only_on_its_rectangle(GuideType shape, float dx, float dy, bool reaches)
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Wide), shape, TranslateType.Direct, 1f);
        s.Frames(1);

        s.Tap(s.ScreenAt(s.Wide, new Vector2(dx, dy)));

        Assert.Equal(reaches ? ["Wide"] : [], s.Clicks);
    }

    [Fact]
    public void Every_other_control_is_out_of_reach_while_one_is_highlighted_and_all_are_once_the_mask_is_cleared()
    {
        using var s = new MaskScene();
        s.Controller.Guide(s.Canvas, MaskScene.Rect(s.Wide), GuideType.Circle, TranslateType.Direct, 1f);
        s.Frames(1);
        s.Tap(s.ScreenAt(s.Square));
        s.Tap(s.ScreenAt(s.Low));
        Assert.Empty(s.Clicks);

        s.Controller.Guide(s.Canvas, null, GuideType.Rect, TranslateType.Direct, 1f);
        s.Frames(1);
        s.Tap(s.ScreenAt(s.Square));
        s.Tap(s.ScreenAt(s.Low));
        Assert.Equal(["Square", "Low"], s.Clicks);
    }
}
