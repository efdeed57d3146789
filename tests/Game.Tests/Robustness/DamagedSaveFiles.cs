// Save files the game cannot use, by what is wrong with them: cut off, foreign, another root than a
// text, JSON that is no record, values beyond 32 bits, and one too large to read.
using System.Text;
using Game.Tests.Support;
using Summitstride;

namespace Game.Tests.Robustness;

/// <summary>
/// The keys serve as test case names and as lookups, so renaming one also breaks tests that ask for
/// it by its text. The arrays are shared between cases and must not be changed in place.
/// </summary>
public static class DamagedSaveFiles
{
    /// <summary>
    /// Seventeen bytes long, which is why the cuts below treat index 17 as the first byte after the
    /// header.
    /// </summary>
    private static readonly byte[] Header = [0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0];
    /// <summary>
    /// The whole file that the cuts are taken from. Their offsets depend on this exact text: the
    /// header ends at 17, the length byte is at 22, the 81 bytes of text fill 23 to 103, and the
    /// end record is at 104.
    /// </summary>
    private static readonly byte[] Example = Records.SaveFileWithText(
        "{\"levelNum\":3,\"coinNum\":250,\"music\":0,\"sound\":1,\"springNum\":2,\"setLanguageNum\":0}");

    /// <summary>
    /// Puts the records between the header and the end record, so the envelope is complete and only
    /// the root is wrong.
    /// </summary>
    private static byte[] Stream(params byte[][] records) => [.. Header, .. records.SelectMany(r => r), 0x0B];

    /// <summary>
    /// One length byte is enough only below 128 bytes; the longest string passed here has 62.
    /// </summary>
    private static byte[] LengthPrefixed(string s) => [(byte)Encoding.UTF8.GetByteCount(s), .. Encoding.UTF8.GetBytes(s)];

    /// <summary>
    /// Must stay below Header and Example, because static initializers run in textual order and
    /// these entries use both. In "a length past the end", 0xFF 0x7F replaces the single length
    /// byte and reads as 127 + 127 * 128 = 16383, far more than the 81 bytes of text. The two
    /// 32-bit cases lie exactly one outside the range of int. The oversized text is still valid
    /// JSON: its padding alone is MaxFileBytes long, so size is the only thing wrong with it.
    /// </summary>
    public static readonly Dictionary<string, byte[]> All = new()
    {
        ["empty file"] = [],
        ["cut after 1 byte"] = Example[..1],
        ["cut inside the header"] = Example[..16],
        ["cut after the header"] = Example[..17],
        ["cut before the length"] = Example[..22],
        ["cut after the length"] = Example[..23],
        ["cut inside the text"] = Example[..60],
        ["cut before the end record"] = Example[..104],
        ["bytes after the end record"] = [.. Example, 0x0B],
        ["a plain text file"] = Encoding.UTF8.GetBytes("levelNum=3\ncoinNum=250\n"),
        ["bare JSON without the envelope"] = Encoding.UTF8.GetBytes("{\"levelNum\":3,\"coinNum\":250}"),
        ["an image header"] = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 0x0D, 0x49, 0x48, 0x44, 0x52],
        ["random bytes"] = RandomBytes(300, seed: 11),
        ["a header of another version"] = [0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 2, 0, 0, 0, 0, 0, 0, 0, .. Example[17..]],
        ["a length past the end"] = [.. Example[..22], 0xFF, 0x7F, .. Example[23..]],
        ["root is an integer array"] = Stream([0x0F, 1, 0, 0, 0, 1, 0, 0, 0, 0x08, 42, 0, 0, 0]),
        ["root is a class named by the file"] = Stream(
            [0x0C, 2, 0, 0, 0, .. LengthPrefixed("Payload, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null")],
            [0x05, 1, 0, 0, 0, .. LengthPrefixed("System.Diagnostics.Process"), 0, 0, 0, 0, 2, 0, 0, 0]),
        ["root is a primitive"] = Stream([0x08, 0x08, 42, 0, 0, 0]),
        ["text is a JSON array"] = Records.SaveFileWithText("[3,250]"),
        ["text is a JSON number"] = Records.SaveFileWithText("3"),
        ["text is a JSON string"] = Records.SaveFileWithText("\"levelNum\""),
        ["text is JSON null"] = Records.SaveFileWithText("null"),
        ["text is empty"] = Records.SaveFileWithText(""),
        ["text is cut off JSON"] = Records.SaveFileWithText("{\"levelNum\":3,\"coin"),
        ["text has a trailing comma"] = Records.SaveFileWithText("{\"levelNum\":3,}"),
        ["text has data after the object"] = Records.SaveFileWithText("{\"levelNum\":3}}"),
        ["value above 32 bits"] = Records.SaveFileWithText("{\"levelNum\":2147483648}"),
        ["value below 32 bits"] = Records.SaveFileWithText("{\"coinNum\":-2147483649}"),
        ["value with a fraction"] = Records.SaveFileWithText("{\"levelNum\":1.5}"),
        ["value with an exponent"] = Records.SaveFileWithText("{\"levelNum\":1e2}"),
        ["value is a string"] = Records.SaveFileWithText("{\"levelNum\":\"3\"}"),
        ["value is null"] = Records.SaveFileWithText("{\"levelNum\":null}"),
        ["value is an object"] = Records.SaveFileWithText("{\"levelNum\":{}}"),
        ["bad value after good ones"] = Records.SaveFileWithText("{\"levelNum\":3,\"coinNum\":250,\"music\":true}"),
        ["oversized file"] = Records.SaveFileWithText("{\"levelNum\":3" + new string(' ', SaveFileFormat.MaxFileBytes) + "}"),
    };

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] RandomBytes(int n, int seed)
    {
        var b = new byte[n];
        new Random(seed).NextBytes(b);
        return b;
    }
}
