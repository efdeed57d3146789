// The landing area. The tipping pole strikes it, the avatar is dropped onto the numbered zones, and
// the first zone it lands on fixes the win and starts the walk to the stage and the win screen.
// Sits on the landing area, never on the pole: the victory walk hides the pole and must go on.
using System.Collections;

namespace Summitstride;

public class Flag : Component
{
    public Transform colourBar = null!;
    public bool isBridge;
    private Transform player = null!;
    private Player playerScript = null!;
    public float playerMoveZ;
    public static Flag? instence;

    protected override void Awake()
    {
        if (!SingleInstance.HoldsLive(instence, this)) instence = this;
    }

    private void TakeAvatar()
    {
        playerScript = GameManager.instence.player;
        player = playerScript.transform;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        TakeAvatar();
        if (playerScript.isFailed || player.localPosition.Y <= -1f || isBridge) return;
        if (!collision.gameObject.CompareTag("Flag")) return;

        var director = GameManager.instence;
        var pole = director.flag;
        Destroy(pole.GetComponent<Rigidbody>());
        pole.GetComponent<CapsuleCollider>()!.enabled = false;
        pole.GetComponent<BoxCollider>()!.enabled = true;
        CanvaControll.instence.ClosePanel("rhythmPanel");
        playerScript.ChangeEmotion(2);

        player.SetParent(null, true);
        player.DOKill();
        playerScript.anima.runtimeAnimatorController = Host.Resources.Load<AnimatorController>("Vic");
        if (!EngineObject.Exists(player.GetComponent<Rigidbody>()))
        {
            player.gameObject.AddComponent<Rigidbody>();
            player.localRotation = Quaternion.Identity;
        }
        playerScript.anima.SetTrigger("Land");
        // No parent now, so these are world values: keep the distance the pole carried the avatar,
        // drop it on the centre line and undo the pole's scale.
        player.localPosition = player.localPosition with { X = 0f, Y = 0.05f };
        player.localScale = Vector3.One;
        // Without this body the zones become colliders of their own and report their names.
        Destroy(GetComponent<Rigidbody>());
        if (director.gameData.levelNum == 2 && director.isNew) director.Guide(false, "tap3");
    }

    public void PlayerDropLand()
    {
        var director = GameManager.instence;
        TakeAvatar();
        isBridge = true;
        Destroy(GetComponent<Rigidbody>());
        var cam = Camera.main!;
        cam.transform.SetParent(player, true);
        director.CamMove("Drop", 0.5f);
        cam.DOFieldOfView(60f, 0.5f).SetEase(Ease.Linear);
        director.LightMove("Vic");
        StartCoroutine("MoveToStage");
        var body = player.GetComponent<Rigidbody>();
        if (body is not null) Destroy(body);
        playerScript.isClimb = false;
    }

    public IEnumerator MoveToStage()
    {
        var director = GameManager.instence;
        var anima = playerScript.anima;
        yield return Wait.Seconds(1f);

        director.flag.gameObject.SetActive(false);
        anima.SetInteger("Float", 2);
        playerMoveZ = 51f + 0.5f * director.gameData.PlayLevel();
        // From wherever the avatar came down, in front of the stage or carried past it.
        player.DOLocalMoveZ(playerMoveZ - 2f, 2f).SetEase(Ease.Linear);
        yield return Wait.Seconds(2f);

        Camera.main!.transform.SetParent(null, true);
        player.DOLocalMoveY(0.73f, 0.5f).SetEase(Ease.Linear);
        player.DOLocalMoveZ(playerMoveZ, 0.5f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.5f);

        player.DORotate(new Vector3(0f, 180f, 0f), 0.5f, RotateMode.Fast).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.5f);

        anima.SetInteger("Float", 0);
        anima.SetTrigger("Vic");
        for (int i = 0; i < colourBar.childCount; i++)
            colourBar.GetChild(i).GetComponent<ParticleSystem>()!.Play();
        SoundManager.SoundInhere.PlaySound("Win");
        yield return Wait.Seconds(2f);

        CanvaControll.instence.VicSettle();
        Camera.main!.transform.DOLocalRotate(new Vector3(11f, 0f, 0f), 0.5f, RotateMode.Fast).SetEase(Ease.Linear);
    }
}
