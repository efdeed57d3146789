// Controllers of interface pieces:
//   "start": the start button breathes; trigger "start" plays a press bounce.
//   "Cloud": the cloud overlay rests covering the screen; trigger "Cloud" parts it (0.5 s) and it stays
//            parted. Children named "CloudL" and "CloudR", if the overlay has them, slide apart.
//   "voice": the settings icons; "voice" 1 dances (music), 2 thumps (sound), 0 rests.
using Engine.Animation;

namespace Summitstride.UI.Animation;

internal static class InterfaceControllers
{
    public static AnimatorController Start()
    {
        var c = new AnimatorController("start");
        var idle = c.AddState("Idle", new AnimationClip("StartIdle", 1.4f, true, InterfacePoses.StartIdle));
        var press = c.AddState("Press", new AnimationClip("StartPress", 0.35f, false, InterfacePoses.StartPress));
        var t = c.AddAnyStateTransition(press, 0f).WhenTrigger("start");
        t.canTransitionToSelf = true;
        press.AddExitTransition(idle, 0.1f);
        return c;
    }

    public static AnimatorController Cloud()
    {
        var c = new AnimatorController("Cloud");
        c.AddState("Cover", null);
        var part = c.AddState("Part", new AnimationClip("CloudPart", 0.5f, false, InterfacePoses.CloudPart));
        var t = c.AddAnyStateTransition(part, 0f).WhenTrigger("Cloud");
        t.canTransitionToSelf = true;
        return c;
    }

    public static AnimatorController Voice()
    {
        var c = new AnimatorController("voice");
        var idle = c.AddState("Idle", null);
        var music = c.AddState("Music", new AnimationClip("MusicOn", 1f, true, InterfacePoses.MusicOn));
        var sound = c.AddState("Sound", new AnimationClip("SoundOn", 0.6f, true, InterfacePoses.SoundOn));
        c.AddAnyStateTransition(music, 0.1f).WhenInt("voice", AnimatorConditionMode.Equals, 1);
        c.AddAnyStateTransition(sound, 0.1f).WhenInt("voice", AnimatorConditionMode.Equals, 2);
        c.AddAnyStateTransition(idle, 0.1f).WhenInt("voice", AnimatorConditionMode.Equals, 0);
        return c;
    }
}
