// Slides a rhythm ball along the lane and counts it as one miss when it passes the end mark.
namespace Summitstride;

public class BallMove : Component
{
    public BallType ballType;
    private bool isLeft;

    protected override void Start()
        => transform.DOLocalMoveX(-700f, GameManager.instence.ballMoveTime).SetEase(Ease.Linear);

    protected override void Update()
    {
        if (isLeft || transform.localPosition.X >= -475f) return;
        isLeft = true;
        GameManager.instence.TouchTrue(false);
        // Kept for half a second: a late correct press on it still counts.
        Destroy(gameObject, 0.5f);
    }
}
