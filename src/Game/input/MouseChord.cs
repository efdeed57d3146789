// A mouse is one pointer, so it cannot hold both rhythm buttons the way two fingers do. Two ways
// make up for it, both found by trying: the second mouse button to go down, while the first holds a
// rhythm button, presses the other rhythm button; and a left click in the gap between the two
// presses both. This runs in the input phase, before the event system: it rewrites the frame's mouse
// presses into the second-finger presses they stand for, in order, so a chord or a gap click shorter
// than a frame still answers, exactly as two fingers would. Touches and keys pass untouched.
using Engine.Hosting;
using Engine.Input;

namespace Summitstride;

internal sealed class MouseChord(EngineHost host) : IInputPhase
{
    private static readonly int LeftFinger = Fingers.ChordLeft, RightFinger = Fingers.ChordRight;

    // What each mouse button is doing: the rhythm button it holds, and the fingers it holds for the chord.
    private readonly Hold[] _mouse = [new(), new()];

    public int Order => -10;

    public void ProcessInput()
    {
        var input = host.Input;
        for (int n = input.Pending; n > 0 && input.TryDequeue(out var e); n--)
        {
            int button = e.PointerId switch { PointerInput.MousePointer => 0, PointerInput.SecondMousePointer => 1, _ => -1 };
            if (button < 0 || e.Phase == PointerPhase.Move) { input.Enqueue(e); continue; }
            if (e.Phase == PointerPhase.Down) Down(button, e, input);
            else Up(button, e, input);
        }
    }

    private void Down(int button, PointerEvent e, PointerInput input)
    {
        var hold = _mouse[button];
        hold.Clear();
        var (left, right) = RhythmButtons();
        var under = left is null ? null : Under(e.Position, left, right!);
        var other = _mouse[1 - button].Button;
        if (under is not null && other is not null)
        {
            // The second button goes to the rhythm button the first one is not holding, instead of
            // the one under the cursor; its release is rewritten the same way.
            var partner = other == left ? right! : left!;
            hold.Button = partner;
            hold.Rewritten = true;
            Press(hold, partner, partner == left ? LeftFinger : RightFinger, input);
            return;
        }
        input.Enqueue(e);
        hold.Button = under;
        if (button == 0 && left is not null && under is null && InGap(e.Position, left, right!))
        {
            Press(hold, left, LeftFinger, input);
            Press(hold, right!, RightFinger, input);
        }
    }

    private void Up(int button, PointerEvent e, PointerInput input)
    {
        var hold = _mouse[button];
        if (!hold.Rewritten) input.Enqueue(e);
        // A cancelled mouse button cancels the fingers it stood for: no click, no answer.
        foreach (var (control, finger) in hold.Fingers)
            if (EngineObject.Exists(control)) input.Enqueue(new PointerEvent(finger, e.Phase, Center(control)));
        hold.Clear();
    }

    private static void Press(Hold hold, GameObject control, int finger, PointerInput input)
    {
        hold.Fingers.Add((control, finger));
        input.Enqueue(new PointerEvent(finger, PointerPhase.Down, Center(control)));
    }

    /// <summary>The two rhythm buttons when a finger could press them now, else (null, null).</summary>
    private static (GameObject? left, GameObject? right) RhythmButtons()
    {
        var left = GameControls.Find(GameControls.LeftRhythm);
        var right = GameControls.Find(GameControls.RightRhythm);
        return GameControls.CanPress(left) && GameControls.CanPress(right) ? (left, right) : (null, null);
    }

    private static GameObject? Under(System.Numerics.Vector2 at, GameObject left, GameObject right)
    {
        var touched = EventSystem.current?.PickAt(at);
        if (touched is null) return null;
        if (touched.transform.IsChildOf(left.transform)) return left;
        return touched.transform.IsChildOf(right.transform) ? right : null;
    }

    /// <summary>Between the two rhythm buttons, level with them.</summary>
    private static bool InGap(System.Numerics.Vector2 p, GameObject left, GameObject right)
    {
        var a = ScreenRect(left);
        var b = ScreenRect(right);
        return p.X > a.max.X && p.X < b.min.X && p.Y > MathF.Max(a.min.Y, b.min.Y) && p.Y < MathF.Min(a.max.Y, b.max.Y);
    }

    private static Rect ScreenRect(GameObject control)
    {
        var corners = new System.Numerics.Vector3[4];
        ((RectTransform)control.transform).GetWorldCorners(corners);
        return new Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    private static System.Numerics.Vector2 Center(GameObject control) => RectTransformUtility.ScreenCenterOf((RectTransform)control.transform);

    private sealed class Hold
    {
        public GameObject? Button;
        public bool Rewritten;
        public readonly List<(GameObject control, int finger)> Fingers = new(2);

        public void Clear()
        {
            Button = null;
            Rewritten = false;
            Fingers.Clear();
        }
    }
}
