// Scene start: the power slider's bands and sweep, and the stone shuffle.
namespace Summitstride;

public partial class GameManager
{
    protected override void Start()
    {
        RandomSliderColor();
        stones = transform.Find("Stone_Toy")!;
        stoneAngle = transform.Find("Angle/StoneAngle")!;
        GetRandomSequence(13, 13);
        for (int i = 0; i < stones.childCount; i++)
            stones.GetChild(i).localPosition = stoneAngle.GetChild(output[i]).localPosition;
        PrepareBalls();
    }

    public void RandomSliderColor()
    {
        greenNum = Random.Range(50, 120);
        // Integer division: an odd green band leaves the bar one unit short, which the fast band's
        // "everything from here on" rule absorbs.
        otherNums = (780 - greenNum) / 2;
        SetBandWidth(colors[1], greenNum);
        SetBandWidth(colors[0], otherNums);
        SetBandWidth(colors[2], otherNums);
        runSlider.DOValue(780f, 1.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    private static void SetBandWidth(Transform band, int width)
        => ((RectTransform)band).sizeDelta = new Vector2(width, 74f);

    /// <summary>Draws <paramref name="count"/> distinct entries of the stone pool, without replacement.</summary>
    public int[] GetRandomSequence(int total, int count)
    {
        output = new int[count];
        for (int i = 0; i < count; i++)
        {
            int last = total - 1 - i;
            int a = Random.Range(0, last + 1);
            output[i] = stoneAngleNum[a];
            stoneAngleNum[a] = stoneAngleNum[last];
        }
        return output;
    }
}
