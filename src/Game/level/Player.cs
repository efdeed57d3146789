// The player avatar on each character model: runs at the slider's speed, jumps onto the pole or
// into the water, climbs and slides on the pole, and records the landing zone it comes down on.
// Only the chosen model is active; everyone reaches it as GameManager.instence.player.
namespace Summitstride;

public partial class Player : Component
{
    public float playerSpeed;
    public Rigidbody? rig;
    public bool isClimb;
    private float jumpHeight;
    private bool isSpring;
    public Animator anima = null!;
    public bool isFailed;
    public int settleLevel;
    public Transform[] emotions = [];
    public float climbUpDistance = 0.15f;
    public float downSpeed = 17f;
    private float deepWater = 1.5f;
    public GameData playerGameData = null!;
    public static Player? instence;
    private bool isDrop;

    // While climbing the avatar is a child of the pole with its vertical scale cancelled, so these
    // heights are in the pole's local units.
    private const float TopMark = LevelGeometry.TopMark;
    private const float FootMark = LevelGeometry.FootMark;

    protected override void Awake()
    {
        if (!SingleInstance.HoldsLive(instence, this)) instence = this;
    }

    protected override void Start()
    {
        // The camera rides under the avatar from the start button on: room for it now, not mid-level.
        transform.EnsureChildCapacity(transform.childCount + 1);
        _onTopReached = TopReached;
        rig = GetComponent<Rigidbody>();
        anima = GetComponent<Animator>()!;
        playerGameData = GameManager.instence.gameData;
        int level = playerGameData.PlayLevel();
        deepWater = 1.5f;
        downSpeed = LevelTuning.SlideSeconds(level);
        climbUpDistance = LevelTuning.ClimbStep(level);
    }

    protected override void FixedUpdate()
    {
        var director = GameManager.instence;
        if (director.isRun)
        {
            var avatar = director.player;
            var t = avatar.transform;
            t.position += t.forward * (avatar.playerSpeed * Time.fixedDeltaTime);
            avatar.anima.SetInteger("state", 1);
        }

        if (!isClimb) return;
        if (transform.localPosition.Y < FootMark) SlideOff();
        // Checked in the slide-off step too: the pole may already be tipping.
        if (!isDrop)
        {
            float tip = director.flag.localEulerAngles.X;
            if (tip > 20f && tip < 90f)
            {
                director.CamMove("drop", 1f);
                isDrop = true;
            }
        }
    }

    private void SlideOff()
    {
        var director = GameManager.instence;
        var canva = CanvaControll.instence;
        isClimb = false;
        isFailed = true;
        SoundManager.SoundInhere.PlaySound("Failed");
        if (playerGameData.levelNum == 2 && director.isNew) director.Guide(false, "tap3");
        var body = GetComponent<Rigidbody>();
        if (body is not null) Destroy(body);

        var fp = director.flag.localPosition;
        director.flag.localPosition = fp with { X = -1f };
        Camera.main!.transform.SetParent(transform, true);
        anima.runtimeAnimatorController = Host.Resources.Load<AnimatorController>("Climb");
        anima.SetInteger("Float", 1);

        transform.SetParent(null, true);
        transform.DOKill();
        transform.localRotation = Quaternion.Identity;
        transform.localPosition = transform.localPosition with { Y = SlippedFloatY };

        canva.ClosePanel("rhythmPanel");
        canva.OpenPanel("FailedPanel");
        director.CamMove("Failed_swim", 1.5f);
    }

    /// <summary>Height at which an avatar that slipped off the pole floats in the water.</summary>
    public const float SlippedFloatY = -2.2f;

    public void ChangeEmotion(int emotionNum)
    {
        foreach (var e in emotions) e.gameObject.SetActive(false);
        emotions[emotionNum].gameObject.SetActive(true);
    }
}
