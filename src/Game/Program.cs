// Entry point: parse the command line, set the game up and run it.
namespace Summitstride;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = GameCommandLine.Parse(args, GameRunner.Run);
        int code = parsed.Invoke();
        return parsed.Errors.Count > 0 ? GameCommandLine.BadOptionExitCode : code;
    }
}
