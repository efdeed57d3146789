// The answer a rhythm ball asks for; the member names are also the texts the judgment compares.
namespace Summitstride;

public enum BallType
{
    Left = 0,
    Right = 1,
    Both = 2,
}
