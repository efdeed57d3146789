// The account's home folder as the system's user database has it (getpwuid), for when HOME names
// none: the runtime reads only HOME, and a HOME that does not exist leaves it with no answer.
using System.Runtime.InteropServices;

namespace Engine.Storage;

internal static partial class AccountHome
{
    /// <summary>The home folder of the effective user; null when the system has none for it.</summary>
    public static string? Find()
    {
        try
        {
            IntPtr entry = GetPasswordEntry(GetEffectiveUserId());
            if (entry == IntPtr.Zero) return null;
            // struct passwd: name, password, uid and gid (two 32-bit fields), then on Linux the
            // comment and the home folder; macOS puts the change time and the class in between.
            int offset = OperatingSystem.IsMacOS() ? 6 * IntPtr.Size : 4 * IntPtr.Size;
            return Marshal.PtrToStringUTF8(Marshal.ReadIntPtr(entry, offset));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    [LibraryImport("libc", EntryPoint = "geteuid")]
    private static partial uint GetEffectiveUserId();

    [LibraryImport("libc", EntryPoint = "getpwuid")]
    private static partial IntPtr GetPasswordEntry(uint uid);
}
