// Which ad network serves this device: the primary network, or the secondary one for Chinese
// devices. The two further networks are known to the configuration but never chosen.
namespace Summitstride;

public enum ADType
{
    Admob = 0,
    Pangle = 1,
    UnityAds = 2,
    IronSource = 3,
}
