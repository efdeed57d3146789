// The tutorial's step sequencer: requests a step, shows it after the step's delay, and moves on
// when told the event the current step waits for. Between two steps the mask is cleared (Hide);
// after the last one onFinshGuide fires. Scene events drive it through ExcuteStep and NextStep.
// One request at a time: while a request is pending (a step waiting for its delay, or a step
// number that names no step) further requests are ignored.
namespace Summitstride;

public class NoviceGuide : View
{
    public static NoviceGuide? _instance;

    public GuideController guideController = null!;
    public List<Step> steps = new();
    public Step? currentStep;
    public int tempStep;
    public bool isExcuting;
    public Canvas canvas = null!;
    public UIEvent onFinshGuide = new();

    protected override void Awake()
    {
        _instance = this;
        guideController = GetComponent<GuideController>()!;
        canvas = GetComponentInParent<Canvas>()!;
        steps = new List<Step>(transform.childCount);
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).gameObject.GetComponent<Step>() is { } step) steps.Add(step);
    }

    public void ExcuteStep(int step)
    {
        if (isExcuting) return;
        Show();
        foreach (var s in steps) s.Hide();
        isExcuting = true;
        tempStep = step;
        if (step >= 0 && step < steps.Count) Invoke(nameof(Excute), steps[step].delayTime);
    }

    private void Excute()
    {
        currentStep = steps[tempStep];
        currentStep.Excute(guideController, canvas);
        isExcuting = false;
    }

    public void NextStep(string eventName)
    {
        if (currentStep is null || eventName != currentStep.EventName) return;
        int next = steps.IndexOf(currentStep) + 1;
        if (next < steps.Count)
        {
            Hide();
            ExcuteStep(next);
        }
        else if (onFinshGuide.listenerCount > 0)
        {
            onFinshGuide.Invoke();
        }
    }

    /// <summary>Clears the mask (the sequencer itself stays shown).</summary>
    public override void Hide() => guideController.Guide(canvas, null, GuideType.Rect, TranslateType.Direct, 1f);
}
