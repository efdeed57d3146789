// The answer a rhythm ball asks for; the member names are also the texts the judgment compares.
namespace Summitstride;

public enum BallType
{
    Left = 0,
    Right = 1,
    Both = 2,
}

public static class BallTypeNames
{
    /// <summary>The member's name, as ToString gives it, without boxing the value on every ball.</summary>
    public static string Name(this BallType type) => type switch
    {
        BallType.Left => nameof(BallType.Left),
        BallType.Right => nameof(BallType.Right),
        BallType.Both => nameof(BallType.Both),
        _ => type.ToString(),
    };
}
