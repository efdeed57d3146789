// Choosing a skin: the value-changed handler of every cell's "UnLock" toggle.
namespace Summitstride;

public partial class SkinController
{
    public void SelectStairSkin(bool isOn)
    {
        if (planeData[nowIndex].unLockData.Count >= SkinData.CellsPerPage)
        {
            _planeUnLockBtn!.interactable = false;
            isAllUnlock = true;
        }

        var random = RandomPage();
        if (random is not null)
            for (int c = 0; c < SkinData.CellsPerPage && c < random.childCount; c++)
                random.GetChild(c).Find("UnLock/Pick/Pick1")?.gameObject.SetActive(false);

        if (!isOn) return;

        if (SaveData.finalPick < skinPlane!.childCount)
        {
            var shown = skinPlane.GetChild(SaveData.finalPick).gameObject;
            if (shown.activeSelf) shown.SetActive(false);
        }

        // Only a cell's toggle names a skin; the group switching a toggle on by itself (the shop
        // opening with no owned cell on) leaves the button that opened the shop selected.
        var selected = EventSystem.current?.currentSelectedGameObject;
        if (selected is null || !IsCellToggle(selected)) return;

        SoundManager.SoundInhere.PlaySound("point");
        selected.transform.Find("Pick/Pick1")?.gameObject.SetActive(true);

        int skin = selected.transform.parent!.GetSiblingIndex() + nowIndex * SkinData.CellsPerPage;
        if (!SaveData.SetNewData(skin))
        {
            Host.Diagnostics.Warn($"skin {skin} not chosen: the preferences cannot take the choice");
            selected.transform.Find("Pick/Pick1")?.gameObject.SetActive(false);
            KeepChoice(random);
            return;
        }
        ShowModel(skin);
    }

    /// <summary>A choice that could not be stored: the shop goes back to the skin still chosen, cell, mark and model.</summary>
    private void KeepChoice(Transform? random)
    {
        if (random is not null && SaveData.finalPick < random.childCount)
        {
            var cell = random.GetChild(SaveData.finalPick);
            // Without a notice, so the group's switch back does not choose again.
            cell.Find("UnLock")?.GetComponent<Toggle>()?.SetIsOnWithoutNotify(true);
            cell.Find("UnLock/Pick/Pick1")?.gameObject.SetActive(true);
        }
        if (SaveData.finalPick < skinPlane!.childCount) ShowModel(SaveData.finalPick);
    }
}
