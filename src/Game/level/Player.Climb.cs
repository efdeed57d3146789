// Climb steps, the slow slide down the pole and the failed jump into the water.
using System.Collections;

namespace Summitstride;

public partial class Player
{
    // Made once: every step ends in it.
    private Action? _dropDown;

    public void Climb(bool isUp)
    {
        if (!isClimb) return;
        float y = transform.localPosition.Y;
        if (y > TopMark)
        {
            // At the top only the animation answers; the running slide goes on.
            anima.SetTrigger("Climb");
            return;
        }
        if (isUp) anima.SetTrigger("Climb");
        // A step interrupted by the next one never calls DropDown; the next step's own end does.
        transform.DOKill();
        float to = isUp ? y + climbUpDistance : y - climbUpDistance;
        transform.DOLocalMoveY(to, 0.5f).SetEase(Ease.Linear).OnComplete(_dropDown ??= DropDown);
    }

    /// <summary>The slow slide: slow at first, then faster, so an idle player slides off the foot.</summary>
    public void DropDown()
        => transform.DOLocalMoveY(transform.localPosition.Y - deepWater, downSpeed).SetEase(Ease.InQuad);

    public IEnumerator FailedJump()
    {
        var director = GameManager.instence;
        bool isShort = playerSpeed == director.speed - 2;
        float farZ = isShort ? 16.7f : 22f;
        transform.DOLocalMoveZ(isShort ? 16f : 19f, 0.5f).SetEase(Ease.Linear);
        transform.DOLocalMoveY(2f, 0.5f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.6f);

        transform.DOLocalMoveZ(farZ, 0.5f).SetEase(Ease.Linear);
        transform.Find("MainCamera")!.DOLocalMoveY(2.5f, 0.5f).SetEase(Ease.Linear);
        transform.DOLocalMoveY(-3.5f, 0.5f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.5f);

        anima.SetInteger("state", 0);
        anima.SetTrigger("Swimming");
        transform.DOLocalMoveY(-4f, 1f).SetEase(Ease.Linear);
        CanvaControll.instence.FailedSettle();
        yield return Wait.Seconds(1f);

        // Floats back up with the tween library's default easing.
        transform.DOLocalMoveY(-2.5f, 5f);
        yield return Wait.Seconds(5f);

        GetComponent<WaterBob>()!.enabled = true;
    }
}
