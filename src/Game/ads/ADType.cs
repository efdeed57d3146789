// Which ad network serves this device: the primary network, or the secondary one for Chinese devices.
namespace Summitstride;

public enum ADType
{
    Admob = 0,
    Pangle = 1,
}
