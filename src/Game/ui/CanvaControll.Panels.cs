// Panels shown and hidden by path below the interface root, the shop and settings switches, the
// banner switch and the end of the cloud transition.
namespace Summitstride;

public partial class CanvaControll
{
    public void OpenPanel(string openPanel) => transform.Find(openPanel)!.gameObject.SetActive(true);

    public void ClosePanel(string closePanel)
    {
        if (closePanel == "AdGetPanel")
        {
            PlaySound("point");
            transform.Find(closePanel)!.gameObject.SetActive(false);
        }
        else if (closePanel == "GetSpring")
        {
            // Hidden by its own fade-out, half a second from now.
            CloseGetSpring();
        }
        else
        {
            transform.Find(closePanel)!.gameObject.SetActive(false);
        }
    }

    public void OpenShop(bool isOpen)
    {
        PlaySound("point");
        GameManager.instence.CamMove(isOpen ? "Shop" : "Menu", 0.5f);
        transform.Find("Shop/Plane")!.gameObject.SetActive(isOpen);
        transform.Find("Menu")!.gameObject.SetActive(!isOpen);
    }

    public void OpenCloseSetting(bool isOpen)
    {
        PlaySound("point");
        transform.Find("SetPanel")!.gameObject.SetActive(isOpen);
    }

    public void BannerControll(bool isOpen)
    {
        // The menu's demo asks for no ad.
        if (MenuDemo.Playing(Host)) return;
        if (!isAdmob)
        {
            if (isOpen) PangolinController._pangolinController.LoadExpressBannerAd();
            else PangolinController._pangolinController.DisposeBanner();
        }
        else
        {
            if (isOpen) AdManager.adInHere.ShowBanner();
            else AdManager.adInHere.HideBanner();
        }
    }

    private void CloseCloud() => cloud.SetActive(false);
}
