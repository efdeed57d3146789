// Entry point: parse the command line, set the game up and run it.
namespace Summitstride;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = GameCommandLine.Build(GameRunner.Run).Parse(args);
        int code = parsed.Invoke();
        return parsed.Errors.Count > 0 ? GameCommandLine.BadOptionExitCode : code;
    }
}
