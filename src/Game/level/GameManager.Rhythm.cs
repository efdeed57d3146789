// The rhythm lane: ball spawning, button presses, hit judgment and the push of the pole.
namespace Summitstride;

public partial class GameManager
{
    public void LevelBallTypeSet()
    {
        balls = _levelBalls ??= allBalls[..BallKinds];
        InvokeRepeating("InstantiateBall", 0f, ballBronTime);
    }

    // Two-button balls first come on level 2, the level that teaches them.
    private int BallKinds => Level >= 2 ? 3 : 2;

    // The objects of this level's balls are made now, while the scene is built, so that spawning a
    // ball on the lane later makes nothing new in the middle of play. Each kind may come up for every
    // ball; what a level leaves over is there for the next one.
    private void PrepareBalls()
    {
        int count = LevelTuning.BallCount(Level) + 1;
        var prepared = PreparedCopies.Of(Host);
        foreach (var template in allBalls[..Math.Min(allBalls.Length, BallKinds)]) prepared.Prepare(template.gameObject, count);
        // The lane holds the balls on their way and its backdrop the bursts of the ones answered.
        if (allBalls.Length >= BallKinds) _levelBalls = allBalls[..BallKinds];
        allRhythmBalls?.EnsureChildCapacity(allRhythmBalls.childCount + count);
        if (CanvaControll.instence?.transform.Find("rhythmPanel/back") is { } bursts) bursts.EnsureChildCapacity(bursts.childCount + count);
    }

    // The kinds of ball this level plays, cut from allBalls once.
    private Transform[]? _levelBalls;

    public void InstantiateBall()
    {
        // The call that cancels still spawns its ball: a level spawns mostRhythmBallNum + 1 balls.
        if (ballCount >= mostRhythmBallNum) CancelInvoke("InstantiateBall");
        var template = balls[Random.Range(0, balls.Length)];
        Instantiate(template, allRhythmBalls, false);
        ballCount++;
    }

    public bool AllTouch()
    {
        foreach (var held in isAll)
            if (!held) return false;
        return true;
    }

    /// <summary>A two-button ball is answered when the second button goes down while the first is held.</summary>
    public void DoubleClick()
    {
        if (!EngineObject.Exists(ball) || !AllTouch() || ballType != "Both") return;
        if (Level == 2 && isNew) Guide(false, "tap3");
        TouchTrue(true);
    }

    public void TouchTrue(bool isTrue)
    {
        if (!isTrue)
        {
            // Both buttons held means a two-button answer is under way: a miss then costs nothing.
            if (AllTouch()) return;
            missCount++;
            PlaySound("eat_Wrong");
            player.Climb(false);
            CamView(false);
            return;
        }

        PlaySound("eat_Right");
        Push();
        CamView(true);
        player.Climb(true);

        var hit = ball!;
        hit.DOKill();
        var effect = hit.GetChild(0);
        effect.GetComponent<ParticleSystem>()!.Play();
        effect.SetParent(CanvaControll.instence.transform.Find("rhythmPanel/back"), true);
        effect.DOLocalMove(new Vector3(-414f, 0f, 0f), 0.5f).SetEase(Ease.Linear);
        hit.DOScale(5f, 0.5f).SetEase(Ease.Linear);
        hit.GetComponent<Image>()!.DOFade(0f, 0.5f).SetEase(Ease.Linear);
        // The faded ball stays where it stopped. Its box collider goes, or the physics world would
        // rebuild the growing box every step of the burst; without its 2D collider it cannot become
        // current again.
        Destroy(hit.GetComponent<BoxCollider>());
        Destroy(hit.GetComponent<BoxCollider2D>());
        ball = null;
    }

    public void Push()
    {
        var body = flag.GetComponent<Rigidbody>();
        if (!EngineObject.Exists(body))
        {
            body = flag.gameObject.AddComponent<Rigidbody>();
            // Only the tip about X stays free (plus position, which the foot's hinge holds).
            body.constraints = (RigidbodyConstraints)96;
            body.drag = 10f;
            body.mass = 1f;
        }
        currentBall++;
        // The last tenth of the answers lets the pole fall freely.
        if (currentBall >= 0.9f * mostRhythmBallNum) body!.drag = 1f;
        else body!.drag -= 1f;
        if (body.drag < 1f) body.drag = 1f;
        body.AddForce(new Vector3(0f, 0f, pushInt), ForceMode.Force);
    }

    public void RhythmLeftBtnOnClick() => RhythmClick("Left");

    public void RhythmRightBtnOnClick() => RhythmClick("Right");

    private void RhythmClick(string side)
    {
        if (Level == 0) Guide(false, "tap1");
        if (EngineObject.Exists(ball))
        {
            if (ballType == side) TouchTrue(true);
            else if (ballType == "Both" || ballType == (side == "Left" ? "Right" : "Left")) TouchTrue(false);
        }
        BlueBallBlowUp();
    }

    public void BlueBallBlowUp()
    {
        // A press in the half second of the jump comes before the hand-over has taken the ripple.
        blueBallBlowUp ??= blueBall.GetChild(0);
        var image = blueBallBlowUp.GetComponent<Image>()!;
        blueBallBlowUp.DOKill();
        image.DOKill();
        blueBallBlowUp.localScale = Vector3.One;
        var c = image.color;
        image.color = c with { a = 0.5f };
        blueBallBlowUp.DOScale(1.5f, 0.5f).SetEase(Ease.Linear);
        image.DOFade(0f, 0.5f).SetEase(Ease.Linear);
    }
}
