// Statics outlive hosts, and the tests run one after another in one process: every new game starts
// with the flags a fresh process has, whatever the test before it left behind.
using Summitstride;

namespace Game.Tests.Support;

public static class FreshProcess
{
    public static void ResetFlags()
    {
        CanvaControll.isTransition = false;
        CanvaControll.isAdmob = false;
    }
}
