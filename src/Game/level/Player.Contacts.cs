// What the avatar runs into: the spring pad, the water, the jump point, the pole and the landing zones.
using System.Globalization;

namespace Summitstride;

public partial class Player
{
    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.gameObject.name)
        {
            case "Spring":
                isSpring = true;
                playerGameData.UseSpring();
                GameManager.instence.SaveData();
                GameManager.instence.SpringBeenTouch();
                // The pad fires once: its collider goes with the first contact.
                Destroy(other);
                break;
            case "WaterPlane":
                if (isFailed) return;
                transform.Find("pool")!.GetComponent<ParticleSystem>()!.Play();
                Destroy(GetComponent<Collider>());
                Destroy(rig);
                isFailed = true;
                break;
            case "JumpPoint":
                JumpDecision();
                break;
        }
    }

    private void JumpDecision()
    {
        var director = GameManager.instence;
        jumpHeight = isSpring ? 3f : 2.5f;
        director.isRun = false;

        if (playerSpeed == 12f)
        {
            var canva = CanvaControll.instence;
            director.LevelBallTypeSet();
            canva.OpenPanel("rhythmPanel");
            canva.ClosePanel("Coin");
            anima.SetInteger("state", 0);
            anima.SetTrigger("Jump");
            SoundManager.SoundInhere.PlaySound("jump");
            // The end height follows the pole, so a taller pole never leaves the avatar at its foot mark.
            var pole = director.flag;
            float footY = pole.TransformPoint(new Vector3(0f, -1f, 0f)).Y;
            float endY = LevelGeometry.JumpEndY(footY, pole.localScale.Y, jumpHeight);
            var top = new Vector3(0.1f, endY, 18.2f + 0.1f * playerGameData.PlayLevel());
            transform.DOLocalMove(top, 0.5f).SetEase(Ease.Linear).OnComplete(_onTopReached ??= TopReached);
        }
        else if (playerSpeed == 10f)
        {
            anima.SetInteger("state", 3);
            StartCoroutine("FailedJump");
        }
        else if (playerSpeed == 14f)
        {
            anima.SetInteger("state", 4);
            StartCoroutine("FailedJump");
        }
    }

    private Action? _onTopReached;

    private void TopReached()
    {
        anima.SetTrigger("Climb");
        CanvaControll.instence.PartTwo();
        isClimb = true;
        ChangeEmotion(1);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        string n = collision.gameObject.name;
        // On the pole physics must no longer move the avatar; a wrong-speed touch keeps its body.
        if (n == "flag" && playerSpeed == GameManager.instence.speed) Destroy(rig);

        // Every contact overwrites the zone: a name that is not a number stores 0.
        bool isZone = int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out settleLevel);
        if (isZone && isClimb)
        {
            Flag.instence!.PlayerDropLand();
            int.TryParse(n, NumberStyles.Integer, CultureInfo.InvariantCulture, out settleLevel);
            var body = GetComponent<Rigidbody>();
            if (settleLevel >= 1 && body is not null) Destroy(body);
        }
    }
}
