// The screen controller on the interface root "Canvas": panels by path, the start menu and start
// sequence, coin and level displays, the slogan, the banner switch and the cloud transition; the
// settlement, springs and language selector live in the other CanvaControll files.
// Only instence, isTransition and isAdmob outlive a reload of the game scene.
using System.Globalization;
using Engine.Localization;

namespace Summitstride;

public partial class CanvaControll : Component
{
    public Text coinTxet = null!;
    public Sprite[] springSprite = [];
    public GameObject springCountNum = null!;
    public GameObject winPanle = null!;
    public GameObject cloud = null!;
    public static bool isTransition;
    public int lastAngle;
    public int rotNum;
    public int needleAngle;
    public GameObject needle = null!;
    public GameObject wheel = null!;
    public int[] nowInt = [];
    public int reward;
    public Sprite[] colorBalls = [];
    public Vector3 rotatorAngle;
    public int[] reward0 = [20, 20, 20, 30, 40, 40, 30, 5, 50, 10];
    public int[] reward1 = [50, 50, 50, 60, 70, 80, 90, 100, 50, 60];
    public int[] reward2 = [100, 100, 100, 80, 80, 70, 60, 90, 150, 90];
    public int[] reward3 = [150, 150, 150, 100, 100, 90, 90, 200, 200, 200];
    public int[] reward4 = [200, 200, 200, 250, 260, 300, 250, 150, 200, 250];
    public int languageSetNum;
    public Text setLanguageText = null!;
    public string[] language = LanguageCatalogue.Shipped.Names;
    public string[] languageTxet = LanguageCatalogue.Shipped.NativeNames;
    public static CanvaControll instence = null!;
    public GameData canvaData = null!;
    public static bool isAdmob;
    public GameObject coinsImage = null!;

    protected override void Awake()
    {
        // Completion callbacks bound while the scene is built, not in the middle of the level.
        _onFacingCourse = FacingCourse;
        _onWheelStopped = WheelStopped;
        // The previous scene's controller is gone after a reload; a second live one never takes over.
        if (!SingleInstance.HoldsLive(instence, this)) instence = this;
    }

    protected override void Start()
    {
        if (JudgeServerConnect.instance.useADType == ADType.Pangle)
        {
            PangolinController._pangolinController.AllAdButton();
            isAdmob = false;
        }
        else if (GameObject.Find("AD")!.transform.Find("admob")!.gameObject.activeInHierarchy)
        {
            AdManager.adInHere.AllAdButton();
            isAdmob = true;
        }
        BannerControll(false);

        canvaData = GameManager.instence.gameData;
        coinTxet = transform.Find("Coin/CoinText")!.GetComponent<Text>()!;
        coinTxet.text = Digits(canvaData.coinNum);
        // The record counts levels won; the screen shows the level being played, from 1.
        transform.Find("Menu/Level/levelNum")!.GetComponent<Text>()!.text = Digits(canvaData.ShownLevel());
        SpringCount();
        SetUpLanguage();

        if (isTransition)
        {
            Middleware.adInhere.ShowInterstitialAd();
            cloud.SetActive(true);
            cloud.GetComponent<Animator>()!.SetTrigger("Cloud");
            Invoke("CloseCloud", 0.5f);
        }
    }

    private static string Digits(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static void PlaySound(string name) => SoundManager.SoundInhere.PlaySound(name);
}
