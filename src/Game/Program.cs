// Entry point: parse the command line, set the game up and run it.
namespace Summitstride;

public static class Program
{
    public static int Main(string[] args) => GameCommandLine.Build(GameRunner.Run).Parse(args).Invoke();
}
