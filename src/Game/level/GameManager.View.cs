// Tutorial prompts and the camera and light moves between the scene's named anchors.
namespace Summitstride;

public partial class GameManager
{
    public void Guide(bool isOpen, string openUI)
    {
        var canva = CanvaControll.instence;
        var prompt = canva.transform.Find("Guide/" + openUI)!;
        if (isOpen)
        {
            canva.OpenPanel("Guide");
            // Prompts must pop in even if play is ever slowed down or paused behind them.
            prompt.DOScale(1f, 0.5f).SetEase(GameSettings.Bounce).SetUpdate(true);
        }
        else
        {
            prompt.DOScale(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => CanvaControll.instence.ClosePanel("Guide"));
        }

        if (openUI == "tap3")
        {
            var allBtn = canva.transform.Find("rhythmPanel/AllBtn")!;
            if (isOpen && !isNew)
            {
                isNew = true;
                // Four yoyo loops end back at each button's own scale.
                allBtn.GetChild(0).DOScale(1.2f, 1f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo);
                allBtn.GetChild(1).DOScale(1.2f, 1f).SetEase(Ease.Linear).SetLoops(4, LoopType.Yoyo);
            }
        }
    }

    /// <summary>Moves the main camera to a camera anchor's local pose, under whatever parent it has now.</summary>
    public void CamMove(string pos, float time)
    {
        var anchor = angle.GetChild(0).Find(pos)!;
        var cam = Camera.main!.transform;
        // The newest move owns the camera: a move still running (the pole-phase camera when the
        // landing follows its move within a second) would otherwise keep writing its world pose into
        // the local pose under the camera's new parent and throw the camera far off.
        cam.DOKill();
        _cameraMove = cam.DOLocalMove(anchor.localPosition, time).SetEase(Ease.Linear);
        cam.DOLocalRotate(anchor.localEulerAngles, time, RotateMode.Fast).SetEase(Ease.Linear);
    }

    public void LightMove(string pos)
    {
        var anchor = angle.GetChild(1).Find(pos)!;
        light.DOLocalRotate(anchor.localEulerAngles, 0.5f, RotateMode.Fast).SetEase(Ease.Linear);
    }

    /// <summary>
    /// Widest view the answers' nudges open up. Without a limit every right answer widens it by 3
    /// degrees for good, and the long rhythm phases of the later levels end in a fish-eye picture
    /// (the camera's own limit is 179 degrees) in which the avatar is a dot.
    /// </summary>
    public const float WidestNudgedView = 100f;

    // The running camera move, if any; see CamView.
    private Tween? _cameraMove;

    /// <summary>Nudges the camera after a judged answer; successive nudges add up.</summary>
    public void CamView(bool isPlus)
    {
        var cam = Camera.main!;
        if (Flag.instence!.isBridge)
        {
            // After the landing the victory camera owns the view, the field-of-view widening included.
            cam.DOKill();
            return;
        }
        var t = cam.transform;
        float f = cam.fieldOfView;
        var p = t.localPosition;
        // While a camera move is under way (to the climb's or the fall's view, each a second long) a
        // nudge of the height or the distance would hold those two at the old place plus the nudge and
        // leave the move only its sideways part: on the later levels, whose balls keep coming while
        // the pole falls, the view of the fall ended high above the course. The move owns the camera's
        // place until its tween has ended, not merely its time: an answer in the frame before the
        // move's last step would start from the place short of the anchor and, with that step
        // written, pull the camera back and up from the anchor. The view still widens.
        bool moving = _cameraMove is { } move && move.IsActive();
        if (isPlus)
        {
            cam.DOFieldOfView(MathF.Max(f, MathF.Min(f + 3f, WidestNudgedView)), 0.5f).SetEase(Ease.Linear);
            if (moving) return;
            t.DOLocalMoveZ(p.Z + 0.3f, 0.5f).SetEase(Ease.Linear);
            t.DOLocalMoveY(p.Y + 1f, 0.5f).SetEase(Ease.Linear);
        }
        else
        {
            // A miss widens the view too, only less; the height drop is what tells it apart.
            cam.DOFieldOfView(MathF.Max(f, MathF.Min(f + 1f, WidestNudgedView)), 0.5f).SetEase(Ease.Linear);
            if (moving) return;
            t.DOLocalMoveY(p.Y - 1f, 0.5f).SetEase(Ease.Linear);
        }
    }
}
