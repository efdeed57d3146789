// The unlock sequence: draw the skin and store it, pay, then the highlight show, the blinks and the reveal.
using System.Collections;
using Engine.Storage;

namespace Summitstride;

public partial class SkinController
{
    private static readonly WaitForSeconds HighlightStep = new(0.15f);
    private static readonly WaitForSeconds ShortPause = new(0.1f);
    private static readonly WaitForSeconds LastBlinkPause = new(0.2f);

    private IEnumerator UnlockSkin()
    {
        SoundManager.SoundInhere.PlaySound("ShopCoins");
        if (money < Price)
        {
            _planeUnLockBtn!.interactable = false;
            yield break;
        }

        var page = planeData[nowIndex];
        var candidates = new List<int>(6);
        for (int c = 0; c < 6; c++) if (!page.unLockData.Contains(c)) candidates.Add(c);

        RandomResult(page);
        // The skin is stored before the coins are taken, so a purchase is whole or not at all: when
        // the preferences cannot take the page's text (they are at their size cap) nothing is paid.
        try { SaveUnlockSkin(nowIndex, _unLockRandom); }
        catch (ArgumentException e)
        {
            Host.Diagnostics.Warn($"skin not bought, nothing paid: {e.Message}");
            yield break;
        }

        money -= Price;
        var record = GameManager.instence.gameData;
        record.coinNum = money;
        coinNum!.text = money.ToString(System.Globalization.CultureInfo.InvariantCulture);
        GameManager.instence.SaveData();
        RefreshCoinButton();
        _drawMask!.SetActive(true);

        if (page.unLockData.Count <= 5)
        {
            for (int step = 0; step < 9; step++)
            {
                RandomNumber(candidates);
                SoundManager.SoundInhere.PlaySound("randomChoose");
                var bling = Cell(nowIndex, _random).Find("Bling")!.gameObject;
                bling.SetActive(true);
                yield return HighlightStep;
                bling.SetActive(false);
            }
        }
        yield return ShortPause;

        var winner = Cell(nowIndex, _unLockRandom).Find("Bling")!.gameObject;
        for (int blink = 0; blink < 3; blink++)
        {
            winner.SetActive(true);
            SoundManager.SoundInhere.PlaySound("ShopGet");
            yield return ShortPause;
            winner.SetActive(false);
            yield return blink < 2 ? ShortPause : LastBlinkPause;
        }

        ShowUnlockSkin(nowIndex, _unLockRandom);
    }

    public void ShowUnlockSkin(int index, int target)
    {
        var cell = Cell(index, target);
        cell.Find("Lock")!.gameObject.SetActive(false);
        cell.Find("UnLock")!.gameObject.SetActive(true);
        _drawMask!.SetActive(false);
        RefreshList();
    }

    /// <exception cref="ArgumentException">The preferences cannot hold the page's text; the page is left as it was.</exception>
    public void SaveUnlockSkin(int index, int result)
    {
        var unlocked = planeData[index].Copy();
        unlocked.unLockData.Add(result);
        PlayerPrefs.SetString("Plane_" + index, unlocked.ToJson());
        planeData[index].unLockData.Add(result);
    }

    /// <summary>Draws a still-locked cell of the page (the unlock button guarantees one exists).</summary>
    public void RandomResult(SkinData list)
    {
        if (list.unLockData.Count >= SkinData.CellsPerPage) return;
        int r;
        do r = Random.Range(0, SkinData.CellsPerPage);
        while (list.unLockData.Contains(r));
        _unLockRandom = r;
    }

    /// <summary>Draws the next highlight cell, never the one lit just before.</summary>
    public void RandomNumber(List<int> candidates)
    {
        if (candidates.Count == 0) return;
        bool anyOther = candidates.Exists(c => c != _random);
        int pos;
        do pos = Random.Range(0, candidates.Count);
        while (anyOther && candidates[pos] == _random);
        _random = candidates[pos];
    }
}
