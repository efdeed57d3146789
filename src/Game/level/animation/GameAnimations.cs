// Makes the game's animation controllers loadable by resource name: "Avatar" (every character model's
// own), "Climb" and "Vic" (given to the avatar during a level), and the interface's "start", "Cloud"
// and "voice". Controllers are built on first load; each host keeps its own.
using Engine.Hosting;
using Summitstride.UI.Animation;

namespace Summitstride.Level.Animation;

public static class GameAnimations
{
    public const string Avatar = "Avatar", Climb = "Climb", Vic = "Vic";
    public const string StartButton = "start", Cloud = "Cloud", Voice = "voice";

    public static void Register(EngineHost host)
    {
        var r = host.Resources;
        r.Register(Avatar, AvatarControllers.Avatar);
        r.Register(Climb, AvatarControllers.Climb);
        r.Register(Vic, AvatarControllers.Vic);
        r.Register(StartButton, InterfaceControllers.Start);
        r.Register(Cloud, InterfaceControllers.Cloud);
        r.Register(Voice, InterfaceControllers.Voice);
    }
}
