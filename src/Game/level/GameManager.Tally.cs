// What the level's answers came to, beyond the correct ones in currentBall: for the level report
// and the tuning runs. Not part of the game's own rules.
namespace Summitstride;

public partial class GameManager
{
    /// <summary>Answers that cost a step down: wrong presses and balls that slid by unanswered.</summary>
    internal int missCount { get; private set; }
}
