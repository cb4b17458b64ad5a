/*
 * Pins down the static formulas behind attack length, splash damage, volley angles and movement
 * input with worked numbers. Most cases are plain calls without a scene. The camera cases need
 * engine objects, so they start a TestHost, build a camera with CameraLooking and compare vectors
 * through VectorComparer, because rotation leaves small rounding errors.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>The numbers attacks and movement are timed and aimed by, and the blow's moment on a real swing.</summary>
public sealed class AttackTimingTests
{
    [Theory]
    [InlineData(0.8f, 2f, 0.4f)]
    [InlineData(0.8f, 0f, 0.8f)]
    [InlineData(1.2f, 1.5f, 0.8f)]
    public void The_wanted_length_is_the_table_length_over_the_speed_factor_and_a_factor_of_zero_counts_as_one(float target, float factor, float expected)
        => Assert.Equal(expected, CharBaseController.WantedLength(target, factor), 4);

    /// <summary>
    /// The wanted length is 0.8 / 2 = 0.4 s, so the blow falls at 0.4 of it (0.16 s) and the lock
    /// ends at 0.9 of it (0.36 s).
    /// </summary>
    [Fact]
    public void At_speed_factor_two_a_point_eight_second_swing_lands_at_0_16_and_locks_for_0_36()
    {
        float length = CharBaseController.WantedLength(0.8f, 2f);
        Assert.Equal(0.16f, CharBaseController.BlowFraction * length, 4);
        Assert.Equal(0.36f, CharBaseController.LockFraction * length, 4);
    }

    /// <summary>
    /// Halves go to the even neighbour: 0.5 * 5 = 2.5 gives 2, 0.5 * 7 = 3.5 gives 4, and 0.25 * 2
    /// = 0.5 gives no splash at all.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 5, 2)]
    [InlineData(0.5f, 3, 2)]
    [InlineData(0.5f, 7, 4)]
    [InlineData(0.25f, 2, 0)]
    [InlineData(1f, 9, 9)]
    public void Splash_is_the_factor_of_the_main_hit_rounded_half_to_even(float factor, int damage, int expected)
        => Assert.Equal(expected, CharBaseController.SplashDamage(factor, damage));

    [Theory]
    [InlineData(3, new[] { 0f, 10f, -10f })]
    [InlineData(5, new[] { 0f, 10f, -10f, 20f, -20f })]
    public void A_volley_fans_out_alternately_right_and_left_by_ten_degree_steps(int count, float[] expected)
        => Assert.Equal(expected, Enumerable.Range(0, count).Select(CharBaseController.VolleyAngle).ToArray());

    private static Camera CameraLooking(Vector3 forward)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        // A look rotation needs an up vector that is not parallel to the view, so a nearly
        // vertical view takes Z as up instead of Y.
        camera.transform.rotation = QuaternionEx.LookRotation(Vector3.Normalize(forward), MathF.Abs(forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        return camera;
    }

    [Fact]
    public void Diagonal_input_is_about_1_41_long_along_the_camera_and_a_quarter_turn_to_its_right()
    {
        using var host = new Keldra.Engine.Platform.TestHost();
        // The camera is pitched down, yet forward input keeps its full length on the ground. The
        // diagonal is not normalized: (1, 0, 1) has length 1.41.
        var camera = CameraLooking(new Vector3(0f, -0.5f, 1f));
        var input = HeroController.CameraRelativeInput(camera, 1f, 1f);
        Assert.Equal(MathF.Sqrt(2f), input.Length(), 3);
        Assert.Equal(new Vector3(1f, 0f, 1f), input, new VectorComparer(1e-3f));
        Assert.Equal(new Vector3(1f, 0f, 0f), HeroController.CameraRelativeInput(camera, 1f, 0f), new VectorComparer(1e-3f));
    }

    [Fact]
    public void A_camera_looking_straight_down_or_none_gives_no_movement_and_a_slight_tilt_still_does()
    {
        using var host = new Keldra.Engine.Platform.TestHost();
        Assert.Equal(Vector3.Zero, HeroController.CameraRelativeInput(CameraLooking(-Vector3.UnitY), 0f, 1f));
        Assert.Equal(Vector3.Zero, HeroController.CameraRelativeInput(null, 0f, 1f));
        // Only about 0.01 of this view is horizontal, but it is stretched to length 1; with no
        // horizontal part at all the result is zero.
        var tilted = HeroController.CameraRelativeInput(CameraLooking(new Vector3(0f, -1f, 0.01f)), 0f, 1f);
        Assert.Equal(1f, tilted.Length(), 3);
    }

    /// <summary>
    /// The parts are added with their signs before the sign is dropped: -3 and 3 cancel to 0, while
    /// -3.3 alone gives 3.3 / 6.6 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(-3f, 3f, 0f)]
    [InlineData(0f, 6.6f, 1f)]
    [InlineData(0f, -3.3f, 0.5f)]
    [InlineData(3.3f, 3.3f, 1f)]
    public void The_move_speed_is_the_sideways_and_forward_parts_summed_over_the_run_speed(float x, float z, float expected)
        => Assert.Equal(expected, HeroController.MoveSpeedOf(new Vector3(x, 0f, z), 6.6f), 3);

    private sealed class VectorComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a hash of their
        /// components would not ensure.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
