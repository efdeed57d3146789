// Bobs a character model up and down in the water; disabled until the failed jump has surfaced.
namespace Summitstride;

public class WaterBob : Component
{
    public float height = 0.1f;
    public float period = 1f;
    public Vector3 initialPosition;
    public float offset;

    protected override void Start()
    {
        initialPosition = transform.position;
        // Models that start bobbing together do not move in step.
        offset = 1f - 2f * Random.value;
    }

    protected override void Update()
        => transform.position = initialPosition - Vector3.UnitY * (MathF.Sin((Time.time + offset) * period) * height);
}
