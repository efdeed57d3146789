/*
 * Checks which way and how far rotation tweens turn a transform, in local and world space and for
 * the different rotate modes. Euler angles wrap, so an end angle alone cannot tell a short turn
 * from ten full ones. Tests of the distance therefore step one frame at a time and add up the
 * turns, while tests of the end compare quaternions through SameOrientation.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweening;

namespace Engine.Tests.Behavior.Tweening;

public class RotationTweenTests
{
    private readonly TestWorld _world = new();
    private readonly Transform _t;

    public RotationTweenTests() => _t = _world.Object("Wheel").transform;

    /// <summary>Steps frame by frame and adds up how far the Z angle turned, in degrees, through every wrap.</summary>
    private float TurnedAboutZ(int frames, Func<Transform, float> read)
    {
        float total = 0f, last = read(_t);
        for (int i = 0; i < frames; i++)
        {
            _world.Frames(1);
            float now = read(_t);
            // Wrapping the difference makes a step from 359 to 1 count as +2, not -358. This holds
            // only while a frame turns less than 180 degrees; the fastest case here, 3816 degrees
            // in 2 s with OutQuad, starts at about 63 a frame.
            total += EulerMath.Wrap180(now - last);
            last = now;
        }
        return total;
    }

    /// <summary>
    /// From 350 to 10 the short way is +20, and a target of 360 from 0 needs no turn. The last two
    /// cases stay half a degree off a half turn, where both ways would be equally long.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 360f, 0f)]
    [InlineData(0f, 180f - 0.5f, 179.5f)]
    [InlineData(90f, -90f + 0.5f, -179.5f)]
    public void Fast_takes_the_shortest_way(float from, float to, float expectedTurn)
    {
        _t.localEulerAngles = new Vector3(0, 0, from);
        _t.DOLocalRotate(new Vector3(0, 0, to), 1f).SetEase(Ease.Linear);
        Assert.Equal(expectedTurn, TurnedAboutZ(60, t => t.localEulerAngles.Z), 0.05f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(36f)]
    [InlineData(216f)]
    public void FastBeyond360_in_world_space_spins_through_every_full_turn(float extra)
    {
        // The prize wheel: ten full turns and then the segment angle, slowing down at the end.
        _t.DORotate(new Vector3(0, 0, 3600 + extra), 2f, RotateMode.FastBeyond360).SetEase(Ease.OutQuad);
        // With an extra of 216 the wheel must turn 3816 degrees in all and come to rest at 216.
        // The sum proves the full turns, which the final angle cannot show.
        float turned = TurnedAboutZ(120, t => t.eulerAngles.Z);

        Assert.Equal(3600 + extra, turned, 0.5f);
        Assert.Equal(EulerMath.Wrap360(extra), _t.eulerAngles.Z, 0.01f);
    }

    [Fact]
    public void A_full_turn_restarting_forever_keeps_spinning()
    {
        // The rotating halo: (0, 0, 0) to (0, 0, 360) in 1 s, linear, restarting without end.
        _t.DORotate(new Vector3(0, 0, 360), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1);
        // 195 frames are 3.25 turns, or 1170 degrees. Each restart jumps from 360 to 0, which is
        // the same orientation, so it must add no backward turn.
        Assert.Equal(360f * 3.25f, TurnedAboutZ(195, t => t.eulerAngles.Z), 0.5f);
    }

    [Fact]
    public void Axis_add_modes_turn_by_the_given_amount_about_world_or_own_axes()
    {
        var tilted = _world.Object("Tilted").transform;
        tilted.localEulerAngles = new Vector3(90, 0, 0);
        _t.localEulerAngles = new Vector3(90, 0, 0);
        _t.DOLocalRotate(new Vector3(0, 0, 720 + 90), 1f, RotateMode.LocalAxisAdd);
        tilted.DOLocalRotate(new Vector3(0, 90, 0), 1f, RotateMode.WorldAxisAdd);
        _world.Frames(60);

        // In a quaternion product the right factor applies first. A turn about the object's own
        // axis therefore goes on the right of the starting rotation, and one about a world axis on
        // the left. The two full turns within 720 + 90 leave 90 degrees.
        var ownZ = EulerMath.FromEuler(90, 0, 0) * EulerMath.FromEuler(0, 0, 90);
        var worldY = EulerMath.FromEuler(0, 90, 0) * EulerMath.FromEuler(90, 0, 0);
        Assert.True(SameOrientation(ownZ, _t.localRotation), $"{_t.localEulerAngles}");
        Assert.True(SameOrientation(worldY, tilted.localRotation), $"{tilted.localEulerAngles}");
    }

    [Fact]
    public void World_rotation_ends_at_the_world_angles_under_a_turned_parent()
    {
        var parent = _world.Object("Parent").transform;
        parent.localEulerAngles = new Vector3(0, 90, 0);
        _t.SetParent(parent, false);
        _t.DORotate(new Vector3(0, 180, 0), 0.5f);
        _world.Frames(30);

        Assert.True(SameOrientation(EulerMath.FromEuler(0, 180, 0), _t.rotation));
        // The parent already gives 90 of the 180 degrees about Y, so 90 are left for the local
        // rotation.
        Assert.True(SameOrientation(EulerMath.FromEuler(0, 90, 0), _t.localRotation));
    }

    [Fact]
    public void The_local_rotation_to_anchor_angles_goes_the_short_way_on_every_axis()
    {
        _t.localEulerAngles = new Vector3(10, 350, 0);
        var end = new Vector3(11, 0, 0);
        _t.DOLocalRotate(end, 0.5f).SetEase(Ease.Linear);
        // The start lies about 10 degrees from the end. If Y went from 350 down to 0 instead of up
        // to 360, the object would swing far away on the way, so the largest distance over all
        // frames is checked as well as the end.
        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            _world.Frames(1);
            float away = AngleBetween(EulerMath.FromEuler(end), _t.localRotation);
            largest = MathF.Max(largest, away);
        }
        Assert.InRange(largest, 0f, 11f);
        Assert.True(SameOrientation(EulerMath.FromEuler(end), _t.localRotation));
    }

    /// <summary>
    /// A quaternion and its negative are the same orientation, hence the Abs. Rounding can lift the
    /// dot product just above 1, where Acos would return NaN, hence the Min. The dot product gives
    /// the cosine of half the angle, so the result is doubled.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b)
        => 2f * MathF.Acos(MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))))) * EulerMath.Rad2Deg;

    /// <summary>
    /// The tolerance cannot be much tighter: near 1, a single float step in the dot product already
    /// reads as about 0.04 degrees.
    /// </summary>
    private static bool SameOrientation(Quaternion a, Quaternion b) => AngleBetween(a, b) < 0.05f;
}
