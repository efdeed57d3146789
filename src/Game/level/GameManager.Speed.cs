// From the slider stop to the pole: the speed judgment, the level's difficulty, the hand-over to
// the pole phase and the spring pad's squash.
namespace Summitstride;

public partial class GameManager
{
    /// <summary>
    /// Stops the sweep and sorts the slider's value into three bands, each including its lower end.
    /// With greenNum 101, otherNums is 339: below 339 is slow (speed 10), 339 up to but not
    /// including 440 is green (12), and 440 onward is fast (14).
    /// </summary>
    public void RunSpeed()
    {
        runSlider.DOKill();
        isRun = true;
        speed = 12;
        if (Level == 0) Guide(false, "step1");

        float v = runSlider.value;
        if (v < otherNums)
        {
            player.playerSpeed = speed - 2;
            PlaySound("wrong");
        }
        else if (v < otherNums + greenNum)
        {
            player.playerSpeed = speed;
            PlaySound("yeah");
            // Only a green stop applies the level's difficulty; the other two leave those fields
            // and the pole's size as they were.
            InitRhythmData();
        }
        else
        {
            player.playerSpeed = speed + 2;
            PlaySound("wrong");
            var p = flag.localPosition;
            flag.localPosition = p with { X = -2f };
        }
    }

    /// <summary>
    /// Must run once per scene, before PartTwoBall reads flagScale: the pole and walkway shifts add
    /// to the current positions, so a second call would move both again.
    /// </summary>
    public void InitRhythmData()
    {
        int level = Level;
        mostRhythmBallNum = LevelTuning.BallCount(level);
        ballMoveTime = LevelTuning.BallTravelSeconds(level);
        ballBronTime = LevelTuning.BallInterval(level);
        flagScale = LevelTuning.PoleScale(level);
        pushInt = LevelTuning.PushPerAnswer(level);

        flag.localScale = flag.localScale with { Y = flagScale };
        var fp = flag.localPosition;
        // The pole scales about its centre, so raising the centre by the growth keeps the foot at
        // its depth.
        flag.localPosition = fp with { Y = fp.Y + LevelTuning.PoleGrowth(level) };
        // The walkway and stage move out with the taller pole's longer reach.
        var bridge = transform.Find("GameScene/Bridge_back")!;
        var bp = bridge.localPosition;
        bridge.localPosition = bp with { Z = bp.Z + LevelTuning.PoleGrowth(level) };
    }

    public void PartTwoBall()
    {
        // Each prompt stays up until the player acts: DoubleClick closes tap3, the first button
        // press closes tap1.
        if (Level == 2) Guide(true, "tap3");
        else if (Level == 0) Guide(true, "tap1");

        player.anima.runtimeAnimatorController = Host.Resources.Load<AnimatorController>("Climb");
        // Without a parent the camera's local pose is its world pose, which is how CamMove below
        // then applies the anchor's values.
        Camera.main!.transform.SetParent(null, true);

        var avatar = player.transform;
        if (avatar.parent != flag)
        {
            avatar.SetParent(flag, true);
            avatar.localRotation = Quaternion.Identity;
            var p = avatar.localPosition;
            avatar.localPosition = new Vector3(0.1f, p.Y, -0.6f);
            // 1 / flagScale cancels the pole's vertical scale, so climb heights are pole-local units.
            avatar.localScale = avatar.localScale with { Y = 1f / flagScale, Z = 5f };
        }

        CamMove("two", 1f);
        blueBallBlowUp = blueBall.GetChild(0);
        player.DropDown();
    }

    public void SpringBeenTouch()
    {
        var spring = transform.Find("Spring")!;
        // The rebound is chained on completion because two tweens running together would both
        // write the Y scale.
        spring.DOScaleY(0.2f, 0.5f).SetEase(Ease.Linear)
              .OnComplete(() => spring.DOScaleY(0.7f, 1f).SetEase(GameSettings.Bounce));
    }
}
