// A level scene with the real shop: the shop panel of the game (page "Random", nine cells, unlock
// button, overlay) and the nine character models under "HumanModel", in place of the small scene's
// stand-ins. Preferences are stored first and the scene loaded again, as on the player's next start.
using Engine.Storage;
using Summitstride.Scenes;
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Shop;

public sealed class ShopGame : IDisposable
{
    public LevelGame Game { get; }

    public ShopGame(int coins, string? page0 = null, int? finalPick = null)
    {
        Game = new LevelGame(global::Game.Tests.Support.Records.Of(0, coins, 0, 0, 0, 0), tweak: UseRealShop);
        Game.Host.Resources.Register("coins", CoinGroup);
        PlayerPrefs.DeleteKey("Plane_0");
        PlayerPrefs.DeleteKey("FinalPick");
        if (page0 is not null) PlayerPrefs.SetString("Plane_0", page0);
        if (finalPick is { } pick) PlayerPrefs.SetInt("FinalPick", pick);
        Reload();
    }

    private static void UseRealShop(MiniLevelScene s)
    {
        var canvas = s.Canva.transform;
        var stand = canvas.Find("Shop")!.gameObject;
        stand.name = "ShopStandIn";
        stand.SetActive(false);
        var models = GameObject.Find("HumanModel")!;
        models.name = "HumanModelStandIn";
        models.SetActive(false);

        ShopPanel.Build(canvas, new GameSceneRefs { canva = s.Canva });
        var canva = s.Canva;
        Ui.Button("ShopBtn", canvas.Find("Menu")!, new Vector2(0, -600), new Vector2(300, 150), Art.Rect(300, 150, Palette.Blue), () => canva.OpenShop(true));
        CharacterBuilder.BuildAll(new GameObject("HumanModel").transform);
    }

    // The coins that fly from the shop's ad button when its reward is paid.
    private static object CoinGroup()
    {
        var group = new GameObject("coins", typeof(RectTransform));
        for (int i = 0; i < 3; i++) new GameObject("coin" + i, typeof(RectTransform), group.transform);
        Component.DontDestroyOnLoad(group);
        group.SetActive(false);
        return group;
    }

    /// <summary>The next level: the game scene is loaded afresh and starts from storage.</summary>
    public void Reload()
    {
        Game.Host.Scenes.LoadScene(1);
        Game.Frames(1);
    }

    public SkinController Shop => SkinController.instence!;
    public int Coins => Game.Record.coinNum;
    public Button UnlockButton => Shop._planeUnLockBtn!;
    public Transform Page => Game.Ui("Shop/Plane/GameObject/SkinScrollView/Content/Random").transform;
    public Transform Cell(int c) => Page.GetChild(c);
    public bool Owned(int c) => Cell(c).Find("UnLock")!.gameObject.activeSelf && !Cell(c).Find("Lock")!.gameObject.activeSelf;
    public bool Lit(int c) => Cell(c).Find("Bling")!.gameObject.activeSelf;
    public bool Marked(int c) => Cell(c).Find("UnLock/Pick/Pick1")!.gameObject.activeSelf;
    public int[] OwnedCells => Enumerable.Range(0, SkinData.CellsPerPage).Where(Owned).ToArray();
    public bool Blocked => Game.Ui("Shop/Plane/GameObject/Mask").activeSelf;

    public Transform Models => GameObject.Find("HumanModel")!.transform;
    public int[] ShownModels => Enumerable.Range(0, Models.childCount).Where(i => Models.GetChild(i).gameObject.activeSelf).ToArray();

    public string? StoredPage0 => PlayerPrefs.HasKey("Plane_0") ? PlayerPrefs.GetString("Plane_0") : null;
    public int? StoredPick => PlayerPrefs.HasKey("FinalPick") ? PlayerPrefs.GetInt("FinalPick") : null;

    public void OpenShop()
    {
        Game.Tap(Game.Ui("Menu/ShopBtn"));
        Assert.True(Game.Ui("Shop/Plane").activeSelf, "the shop did not open");
    }

    /// <summary>A finger on the unlock button.</summary>
    public void PressUnlock() => Game.Tap(UnlockButton.gameObject);

    /// <summary>A finger on a cell's picture.</summary>
    public void Choose(int cell) => Game.Tap(Cell(cell).Find("UnLock")!.gameObject);

    /// <summary>Fills the preferences file up to <paramref name="room"/> bytes below its size cap.</summary>
    public void FillPreferences(int room)
    {
        var prefs = PlayerPrefs.Current;
        int guess = Engine.Storage.Preferences.MaxFileBytes - 4096;
        prefs.SetString("Notes", new string('x', guess));
        long length = new FileInfo(prefs.FilePath).Length;
        prefs.SetString("Notes", new string('x', guess + (int)(Engine.Storage.Preferences.MaxFileBytes - room - length)));
        Assert.Equal(Engine.Storage.Preferences.MaxFileBytes - room, new FileInfo(prefs.FilePath).Length);
    }

    public void Dispose() => Game.Dispose();
}
