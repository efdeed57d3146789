// Game records by their six values, in declaration order.
using Summitstride;

namespace Game.Tests.Support;

public static class Records
{
    public static GameData Of(int levelNum, int coinNum, int music, int sound, int springNum, int setLanguageNum) => new()
    {
        levelNum = levelNum, coinNum = coinNum, music = music, sound = sound, springNum = springNum, setLanguageNum = setLanguageNum,
    };

    public static int[] Values(GameData d) => [d.levelNum, d.coinNum, d.music, d.sound, d.springNum, d.setLanguageNum];

    public static void CopyInto(GameData target, GameData source)
    {
        target.levelNum = source.levelNum; target.coinNum = source.coinNum; target.music = source.music;
        target.sound = source.sound; target.springNum = source.springNum; target.setLanguageNum = source.setLanguageNum;
    }

    /// <summary>A save file holding <paramref name="json"/> as its text, written as the game writes one.</summary>
    public static byte[] SaveFileWithText(string json) => Summitstride.SaveFileFormat.Wrap(System.Text.Encoding.UTF8.GetBytes(json));
}
