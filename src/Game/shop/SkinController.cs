// The skin shop: pages of nine skins in a scroll view, one random unlock for 3000 coins, and the
// choice of the skin that becomes the avatar. Unlock state and the choice live in stored
// preferences ("Plane_" + page, "FinalPick"); the balance is the game record's coinNum.
using Engine.Storage;

namespace Summitstride;

public partial class SkinController : Component
{
    public const int Price = 3000;

    public static SkinController? instence;

    public SkinData defaultSkinData = new();
    public List<SkinData> planeData = new();
    public int nowIndex;
    private int _unLockRandom;
    public Button? _planeUnLockBtn;
    public Transform? skinPlane;
    public Text? coinNum;
    public int money;
    private int _random;
    public bool isAllUnlock;
    private GameObject? _drawMask;
    private ScrollRect? _curRect;

    protected override void Awake()
    {
        SaveData.GetCurSkin();
        instence = this;
    }

    protected override void Start()
    {
        _drawMask = transform.Find("Plane/GameObject/Mask")!.gameObject;
        _curRect = transform.Find("Plane/GameObject/SkinScrollView")!.GetComponent<ScrollRect>();
        _planeUnLockBtn!.onClick.AddListener(OnUnlockPressed);

        var content = _curRect!.content!;
        planeData = new List<SkinData>(content.childCount);
        for (int n = 0; n < content.childCount; n++) planeData.Add(new SkinData());
        skinPlane = GameObject.Find("HumanModel")!.transform;

        for (int n = 0; n < content.childCount; n++)
        {
            planeData[n] = LoadPage(n);
            if (n == 0 && planeData[0].unLockData.Count == 0) planeData[0].unLockData.Add(0);
            var page = content.GetChild(n);
            foreach (var cell in planeData[n].unLockData)
            {
                if (cell >= page.childCount) continue;
                page.GetChild(cell).Find("Lock")!.gameObject.SetActive(false);
                page.GetChild(cell).Find("UnLock")!.gameObject.SetActive(true);
            }
        }

        // A stored choice that names no skin (a damaged preference) shows the first skin; the stored
        // value itself is left for the next choice to rewrite.
        if (SaveData.finalPick < 0 || SaveData.finalPick >= skinPlane.childCount) SaveData.finalPick = 0;
        var random = RandomPage();
        if (random is not null && SaveData.finalPick < random.childCount)
        {
            var chosen = random.GetChild(SaveData.finalPick);
            chosen.Find("UnLock")!.GetComponent<Toggle>()!.isOn = true;
            chosen.Find("UnLock/Pick/Pick1")!.gameObject.SetActive(true);
        }
        ShowModel(SaveData.finalPick);
        RefreshCoinButton();
    }

    // One draw at a time: the draw's mask is up from the payment to the reveal, and a second press
    // in the same frame (two fingers, or both mouse buttons) would pay again and tangle the reveals.
    private void OnUnlockPressed()
    {
        if (_drawMask is { activeSelf: true }) return;
        StartCoroutine("UnlockSkin");
    }

    private SkinData LoadPage(int page)
    {
        string stored = PlayerPrefs.GetString("Plane_" + page, defaultSkinData.ToJson());
        return SkinData.Parse(stored) ?? defaultSkinData.Copy();
    }

    private Transform? RandomPage() => _curRect!.content!.Find("Random");

    /// <summary>True when <paramref name="control"/> is the "UnLock" toggle of one of the page's cells.</summary>
    private bool IsCellToggle(GameObject control)
    {
        var cell = control.transform.parent;
        return control.name == "UnLock" && cell is not null && cell.parent == RandomPage()
            && cell.GetSiblingIndex() < SkinData.CellsPerPage;
    }

    private Transform Cell(int page, int cell) => _curRect!.content!.GetChild(page).GetChild(cell);

    /// <summary>Shows character model <paramref name="skin"/> and makes it the avatar the director drives.</summary>
    private void ShowModel(int skin)
    {
        var model = skinPlane!.GetChild(skin).gameObject;
        model.SetActive(true);
        if (GameManager.instence is { } director) director.player = model.GetComponent<Player>()!;
    }

    /// <summary>The unlock button works while the current page has a locked cell and the balance covers the price.</summary>
    private void ApplyUnlockRule()
    {
        if (planeData[nowIndex].unLockData.Count >= SkinData.CellsPerPage)
        {
            isAllUnlock = true;
            _planeUnLockBtn!.interactable = false;
            return;
        }
        _planeUnLockBtn!.interactable = money >= Price;
    }

    /// <summary>
    /// Re-reads the balance into the shop's coin display and applies the unlock rule. Once the page
    /// is full the button stays off and the cached balance is left alone; the display still follows
    /// the record, so the shop never shows a stale balance.
    /// </summary>
    public void RefreshCoinButton()
    {
        int balance = GameManager.instence.gameData.coinNum;
        if (coinNum is not null) coinNum.text = balance.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (isAllUnlock) return;
        money = balance;
        ApplyUnlockRule();
    }

    public void RefreshList() => ApplyUnlockRule();
}
