// The start of a level: the start button, the start sequence, the slider stop and the slogan.
using System.Collections;

namespace Summitstride;

public partial class CanvaControll
{
    public void StartOnClick()
    {
        // The start button stays on screen for the 0.8 s before the start sequence; a second press
        // meanwhile (a double tap, Space pressed twice) would run the sequence twice and bring the
        // power slider back after it has been stopped.
        if (IsInvoking("StartBtn")) return;
        // The animation is decoration: a control without one must not hold up the start.
        var pressed = EventSystem.current?.currentSelectedGameObject;
        if (pressed is not null && EngineObject.Exists(pressed)) pressed.GetComponent<Animator>()?.SetTrigger("start");
        PlaySound("whistle");
        Invoke("StartBtn", 0.8f);
    }

    private void StartBtn()
    {
        var director = GameManager.instence;
        var avatar = director.player.transform;
        BannerControll(true);
        // From here on the camera follows the avatar.
        Camera.main!.transform.SetParent(avatar, true);
        ClosePanel("Menu");
        director.CamMove("one", 1f);
        director.LightMove("Start");
        avatar.DOLocalRotate(Vector3.Zero, 1f, RotateMode.Fast).SetEase(Ease.Linear).OnComplete(_onFacingCourse ??= FacingCourse);
        if (canvaData.springNum >= 1) director.transform.Find("Spring")!.gameObject.SetActive(true);
    }

    private Action? _onFacingCourse, _onWheelStopped;

    private void FacingCourse()
    {
        OpenPanel("RunPart");
        if (canvaData.levelNum == 0) GameManager.instence.Guide(true, "step1");
    }

    public void SliderPause()
    {
        PlaySound("point");
        ClosePanel("RunPart");
        GameManager.instence.RunSpeed();
    }

    public void PartTwo()
    {
        StartCoroutine("SloganShow");
        GameManager.instence.PartTwoBall();
    }

    private IEnumerator SloganShow()
    {
        var slogan = transform.Find("rhythmPanel/Slogan")!;
        var ready = slogan.GetChild(0);
        var go = slogan.GetChild(1);
        ready.gameObject.SetActive(true);
        PlaySound("ready");
        yield return Wait.Seconds(1f);
        ready.DOScale(0f, 0.5f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.5f);
        go.gameObject.SetActive(true);
        PlaySound("Go");
        yield return Wait.Seconds(0.5f);
        go.DOScale(0f, 0.5f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.5f);
        slogan.gameObject.SetActive(false);
    }
}
