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
        SaveData.SetNewData(skin);
        ShowModel(skin);
    }
}
