// The hit zone: the last ball to enter it is the one the buttons answer. There is no leaving rule.
namespace Summitstride;

public class BallTrigger : Component
{
    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var move = other.gameObject.GetComponent<BallMove>();
        if (move is null) return;
        var director = GameManager.instence;
        director.ball = other.transform;
        director.ballType = move.ballType.Name();
    }
}
