/*
 * Checks the move and scale tweens of a transform, and what becomes of a tween whose target is
 * destroyed. The tests start tweens through the extension methods, step the world past their end
 * and compare the transform's vectors, mostly through VectorNear to allow for rounding. The
 * constructor makes the one transform that most tests share, with no parent until a test sets one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Behavior.Tweening;

public class TransformTweenTests
{
    private readonly TestWorld _world = new();
    private readonly Transform _t;

    public TransformTweenTests() => _t = _world.Object("Avatar").transform;

    [Fact]
    public void Tweens_of_different_axes_of_one_transform_both_apply()
    {
        _t.localPosition = new Vector3(1, 2, 3);
        _t.DOLocalMoveZ(13f, 1f).SetEase(Ease.Linear);
        _t.DOLocalMoveY(-8f, 0.5f).SetEase(Ease.Linear);
        _world.Frames(15);
        // Someone else moves X meanwhile; the axis tweens leave it alone.
        _t.localPosition = _t.localPosition with { X = 7 };
        // By now Y has finished its half second at -8 and Z is half way from 3 to 13, at 8. A
        // tween that wrote back the whole position it started from would reset X to 1.
        _world.Frames(15);
        Assert.Equal(new Vector3(7, -8, 8), _t.localPosition, new VectorNear());
        _world.Frames(30);
        Assert.Equal(new Vector3(7, -8, 13), _t.localPosition, new VectorNear());
    }

    /// <summary>
    /// Each expected vector is given in the space its method works in, with 0 for the axes it
    /// leaves alone. The test adjusts world X itself.
    /// </summary>
    public static TheoryData<string, Vector3> Moves => new()
    {
        { "DOMove", new Vector3(4, 5, 6) },
        { "DOMoveX", new Vector3(4, 0, 0) },
        { "DOMoveY", new Vector3(0, 5, 0) },
        { "DOMoveZ", new Vector3(0, 0, 6) },
        { "DOLocalMove", new Vector3(4, 5, 6) },
        { "DOLocalMoveX", new Vector3(4, 0, 0) },
        { "DOLocalMoveY", new Vector3(0, 5, 0) },
        { "DOLocalMoveZ", new Vector3(0, 0, 6) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Moves_reach_their_end_in_their_own_space(string move, Vector3 expectedOwnSpace)
    {
        // Under a parent that is moved and scaled, world and local ends differ.
        var parent = _world.Object("Parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.localScale = new Vector3(2, 2, 2);
        _t.SetParent(parent, false);
        var end = new Vector3(4, 5, 6);
        // The last arm catches any other name, so a new entry in Moves needs its own arm here or
        // it will run the local Z move.
        _ = move switch
        {
            "DOMove" => _t.DOMove(end, 0.5f),
            "DOMoveX" => _t.DOMoveX(end.X, 0.5f),
            "DOMoveY" => _t.DOMoveY(end.Y, 0.5f),
            "DOMoveZ" => _t.DOMoveZ(end.Z, 0.5f),
            "DOLocalMove" => _t.DOLocalMove(end, 0.5f),
            "DOLocalMoveX" => _t.DOLocalMoveX(end.X, 0.5f),
            "DOLocalMoveY" => _t.DOLocalMoveY(end.Y, 0.5f),
            _ => _t.DOLocalMoveZ(end.Z, 0.5f),
        };
        _world.Frames(30);

        // The name decides which position is compared. DOMoveX to 4 must give world X 4, although
        // the local X under this parent is then (4 - 10) / 2 = -3.
        bool world = !move.StartsWith("DOLocal");
        var seen = world ? _t.position : _t.localPosition;
        var expected = expectedOwnSpace;
        // Untouched world axes keep the parent's offset.
        if (world && move != "DOMove" && move != "DOMoveX") expected.X = 10;
        Assert.Equal(expected, seen, new VectorNear());
    }

    [Fact]
    public void Scale_tweens_work_whole_and_per_axis()
    {
        _t.DOScale(2f, 0.5f);
        _world.Frames(30);
        Assert.Equal(new Vector3(2), _t.localScale);

        // Three tweens write the same scale in the same frames, so each must keep the axes the
        // others have set.
        _t.DOScaleX(1f, 0.5f);
        _t.DOScaleY(0.2f, 0.5f);
        _t.DOScaleZ(5f, 0.5f);
        _world.Frames(30);
        Assert.Equal(new Vector3(1f, 0.2f, 5f), _t.localScale, new VectorNear());

        // A zero duration must not divide by zero or wait: one frame is enough to reach the end
        // exactly.
        _t.DOScale(new Vector3(3, 3, 3), 0f);
        _world.Frames(1);
        Assert.Equal(new Vector3(3), _t.localScale);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_dies_silently()
    {
        bool called = false;
        var tween = _t.DOLocalMoveX(5f, 1f).OnComplete(() => called = true);
        _world.Frames(10);
        EngineObject.Destroy(_t.gameObject);
        // The tween would have finished at frame 60, well within these frames, so a missing
        // callback shows that it was dropped. The manager must also let go of it, which
        // ActiveCount checks.
        _world.Frames(60);

        Assert.False(tween.IsActive());
        Assert.False(called);
        Assert.Empty(_world.Host.Diagnostics.Errors);
        Assert.Equal(0, _world.Host.Get<TweenManager>().ActiveCount);
    }

    [Fact]
    public void A_tween_with_a_destroyed_target_object_dies_silently()
    {
        var owner = _world.Object("Owner").AddComponent<Marker>();
        var box = new Box();
        // A box is no engine object, so SetTarget ties the tween's life to the component. Only the
        // component is destroyed, and that must be enough to end the tween.
        var tween = box.To(1f, 1f).SetTarget(owner);
        EngineObject.Destroy(owner);
        _world.Frames(60);

        Assert.False(tween.IsActive());
        Assert.Equal(0, box.completions);
    }

    private sealed class Marker : Component { }
}

/// <summary>
/// Compares by distance, with the tolerance itself still counting as equal, so errors on the three
/// axes add up together rather than being judged one by one.
/// </summary>
internal sealed class VectorNear(float tolerance = 1e-3f) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must have equal hashes, and no hash of the coordinates could
    /// promise that for near values, so all share one.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
