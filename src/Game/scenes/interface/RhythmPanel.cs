// The rhythm lane: balls slide from right to left through the hit ring; the two big buttons answer
// them (one each, or both together for a two-button ball).
namespace Summitstride.Scenes;

/// <summary>
/// Builds a hidden panel under the canvas and gives the director what it needs to run the lane: the
/// ripple node, the ball templates and the lane itself. Build adds the backdrop, masked lane, miss
/// marks, slogan and buttons in that order, as later siblings draw over earlier ones. The helpers
/// only assemble objects and attach components; button presses go to the director's two handlers.
/// The director must be set in refs before Build is called, since its fields are written and its
/// handlers bound here.
/// </summary>
internal static class RhythmPanel
{
    /// <summary>
    /// Measured from the lane's centre. The lane reaches 520 to the right and a ball here spans 500
    /// to 620, so the mask hides all but its leading 20 units.
    /// </summary>
    public const float BallStartX = 560f;
    /// <summary>
    /// Shared by the trigger, the ripple and the miss marks, so that they stay on one spot when it
    /// changes.
    /// </summary>
    public const float HitZoneX = -300f;
    public const float BallSize = 120f;

    public static void Build(Transform canvas, GameSceneRefs refs)
    {
        var director = refs.director;
        var panel = Ui.Stretch("rhythmPanel", canvas);
        panel.SetActive(false);

        var back = Ui.Image("back", panel.transform, Ui.Bottom, new Vector2(0, 620), new Vector2(1040, 190),
            Art.Round(1040, 190, 95, new Color(0.1f, 0.06f, 0.3f, 0.55f)));
        var lane = Ui.Node("Balls", panel.transform, Ui.Bottom, new Vector2(0, 620), new Vector2(1040, 190));
        lane.AddComponent<RectMask2D>();

        var zone = Ui.Image("HitZone", lane.transform, new Vector2(HitZoneX, 0), new Vector2(170, 170), Art.Ring(170, 14, Palette.Gold));
        var zoneTrigger = zone.gameObject.AddComponent<BoxCollider2D>();
        zoneTrigger.isTrigger = true;
        zoneTrigger.size = new Vector2(150, 170);
        // A 2D trigger contact needs a rigidbody on one side; the templates get none here, so the
        // zone carries it.
        zone.gameObject.AddComponent<Rigidbody2D>();
        zone.gameObject.AddComponent<BallTrigger>();

        var ripple = Ui.Node("BlueBall", lane.transform, new Vector2(HitZoneX, 0), new Vector2(170, 170));
        var rippleImage = Ui.Image("Ripple", ripple.transform, Vector2.Zero, new Vector2(170, 170), Art.Ring(170, 18, Palette.Blue));
        rippleImage.color = Palette.Blue.WithAlpha(0f);
        director.blueBall = ripple.transform;

        MissMarks(panel.transform, (RectTransform)back.transform);

        var templates = Ui.Node("BallTemplates", lane.transform, Vector2.Zero, new Vector2(10, 10));
        // Keeps the templates inactive in the hierarchy, though each ball's own active flag stays
        // on.
        templates.SetActive(false);
        director.allBalls =
        [
            BallTemplate("LeftBall", templates.transform, BallType.Left, Palette.Blue, IconKind.Arrow, 180f),
            BallTemplate("RightBall", templates.transform, BallType.Right, Palette.Orange, IconKind.Arrow, 0f),
            BallTemplate("BothBall", templates.transform, BallType.Both, Palette.Purple, IconKind.Arrow, 0f),
        ];
        // This node also holds HitZone, BlueBall and BallTemplates, so code that walks its
        // children meets more than balls.
        director.allRhythmBalls = lane.transform;

        var slogan = Ui.Node("Slogan", panel.transform, new Vector2(0, 260), new Vector2(800, 300));
        Ui.Headline("Ready", slogan.transform, Vector2.Zero, new Vector2(800, 260), "Ready", 150, Palette.Gold, key: "rhythm.ready").SetActive(false);
        Ui.Headline("Go", slogan.transform, Vector2.Zero, new Vector2(800, 260), "Go!", 190, Palette.Green, key: "rhythm.go").SetActive(false);

        var all = Ui.Node("AllBtn", panel.transform, Ui.Bottom, new Vector2(0, 280), new Vector2(1000, 320));
        RhythmButton("leftBtn", all.transform, -250f, Palette.Blue, Palette.BlueDark, 180f, director.RhythmLeftBtnOnClick);
        RhythmButton("rightBtn", all.transform, 250f, Palette.Orange, Palette.OrangeDark, 0f, director.RhythmRightBtnOnClick);
    }

    // Shown over the lane, not in it: nothing here moves the hit zone that judges the balls.
    private static void MissMarks(Transform panel, RectTransform back)
    {
        // Same anchor, offset and size as the lane, so HitZoneX falls on the hit ring here too.
        var marks = Ui.Node("Miss", panel, Ui.Bottom, new Vector2(0, 620), new Vector2(1040, 190));
        var ring = Ui.Image("Ring", marks.transform, new Vector2(HitZoneX, 0), new Vector2(190, 190), Art.Ring(190, 22, Palette.Red));
        var cross = Ui.Image("Cross", marks.transform, new Vector2(HitZoneX, 0), new Vector2(130, 130), Art.Icon(IconKind.Cross, 130, Palette.Red));
        var flash = marks.AddComponent<MissFlash>();
        flash.ring = ring;
        flash.cross = cross;
        // Takes the backdrop strip, not the Balls node, despite the field's name.
        flash.lane = back;
    }

    /// <summary>
    /// For Both, iconAngle is not read: its two arrows have fixed angles.
    /// </summary>
    private static Transform BallTemplate(string name, Transform parent, BallType type, Color color, IconKind icon, float iconAngle)
    {
        var ball = Ui.Image(name, parent, new Vector2(BallStartX, 0), new Vector2(BallSize, BallSize), Art.Ball((int)BallSize, color, Palette.Outline));
        var go = ball.gameObject;
        var move = go.AddComponent<BallMove>();
        move.ballType = type;
        go.AddComponent<BoxCollider>().size = new Vector3(BallSize, BallSize, 1f);
        // Only this collider can meet the zone's 2D trigger. It is 72 wide and the trigger 150, so
        // they overlap while the ball's centre is within 36 + 75 = 111 of HitZoneX, from -411 to
        // -189.
        go.AddComponent<BoxCollider2D>().size = new Vector2(BallSize * 0.6f, BallSize);

        var burst = Ui.Node("Burst", ball.transform, Vector2.Zero, new Vector2(10, 10));
        Fx.Burst(burst, color, Palette.White, 24, 600f, 26f, interfaceSpace: true);

        // Told apart by shape too, with the accessibility setting: a square for left, a ringed circle for both.
        var cue = go.AddComponent<ShapeCue>();
        // A Right ball gets neither a shape nor a mark, so its plain circle is what sets it apart.
        if (type == BallType.Left) cue.shaped = Art.Round((int)BallSize, (int)BallSize, 18f, color);
        if (type == BallType.Both)
        {
            var halo = Ui.Image("Halo", ball.transform, Vector2.Zero, new Vector2(BallSize + 24, BallSize + 24), Art.Ring((int)BallSize + 24, 10f, Palette.White));
            halo.gameObject.SetActive(false);
            cue.mark = halo.gameObject;
        }
        if (type == BallType.Both)
        {
            // Both arrows, back to back: the ball asks for both buttons, as plainly as the others ask for one.
            Mark("Mark", ball.transform, new Vector2(-24, 0), 50, 180f);
            Mark("Mark2", ball.transform, new Vector2(24, 0), 50, 0f);
        }
        else Mark("Mark", ball.transform, Vector2.Zero, 64, iconAngle);
        return ball.transform;
    }

    private static void Mark(string name, Transform ball, Vector2 pos, int size, float angle)
    {
        var mark = Ui.Image(name, ball, pos, new Vector2(size, size), Art.Icon(IconKind.Arrow, size, Palette.White));
        mark.transform.localEulerAngles = new Vector3(0, 0, angle);
        mark.gameObject.AddComponent<FollowParentAlpha>();
    }

    /// <summary>
    /// arrowAngle also picks the side: any value but 0 counts as left, so 180 gives a rounded
    /// square at the top left and 0 a circle at the top right.
    /// </summary>
    private static void RhythmButton(string name, Transform parent, float x, Color top, Color bottom, float arrowAngle, Action onClick)
    {
        var button = Ui.Button(name, parent, new Vector2(x, 0), new Vector2(400, 300), Art.Button(400, 300, top, bottom, 110), onClick);
        button.gameObject.AddComponent<Touch>();
        Ui.Image("Arrow", button.transform, new Vector2(0, 10), new Vector2(150, 150), Art.Icon(IconKind.Arrow, 150, Palette.White))
            .transform.localEulerAngles = new Vector3(0, 0, arrowAngle);
        // The shape of the balls it answers, in its corner, with the accessibility setting on.
        bool left = arrowAngle != 0f;
        var shape = Ui.Image("Shape", button.transform, new Vector2(left ? -140 : 140, 95), new Vector2(70, 70),
            left ? Art.Round(70, 70, 10f, Palette.White) : Art.Circle(70, Palette.White));
        shape.gameObject.SetActive(false);
        button.gameObject.AddComponent<ShapeCue>().mark = shape.gameObject;
    }
}
