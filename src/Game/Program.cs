// Entry point: parses the command line and starts the game (filled in as the game grows).
namespace Summitstride;

public static class Program
{
    public static int Main(string[] args) => 0;
}
