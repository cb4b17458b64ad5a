/*
 * Checks the runner's track math: headings, the spline through a path's control points, the patch
 * templates and vector turning. The checkpoint test needs a host, because it adds a component to a
 * game object, and runs the same path once along Z and once along X. The others call static
 * geometry functions on fixed points and need no engine.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Modes.Runner;

namespace KeldraSaga.Game.Tests.modes.runner;

public class TrackTests
{
    /// <summary>
    /// Six points 100 apart. The outer two only guide the curve: share 0 falls on the second point
    /// and share 1 on the fifth, so the path covers 0 to 300.
    /// </summary>
    private static readonly Vector3[] AlongZ = [new(0f, 0f, -100f), new(0f, 0f, 0f), new(0f, 0f, 100f), new(0f, 0f, 200f), new(0f, 0f, 300f), new(0f, 0f, 400f)];
    private static readonly Vector3[] AlongX = [new(-100f, 0f, 0f), new(0f, 0f, 0f), new(100f, 0f, 0f), new(200f, 0f, 0f), new(300f, 0f, 0f), new(400f, 0f, 0f)];

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, -90f)]
    public void APathsStoredHeadingIsZeroAlongZAndMinusNinetyAlongX(bool alongZ, float stored)
    {
        using var host = new TestHost();
        var points = new GameObject("CP").AddComponent<CheckPointsMainCS>();
        points.CPPositions = alongZ ? AlongZ : AlongX;
        points.NextCPPositions = points.CPPositions;

        points.getCurrentWSPointBasedOnPercent(0.5f);
        Assert.Equal(stored, points.WaypointAngle, 0.01f);
        points.getNextWSPointBasedOnPercent(0.3f);
        Assert.Equal(stored, points.WaypointAngle, 0.01f);
        // Static, so every path shares it. 300 is the distance between the path's share 0 and
        // share 1.
        CheckPointsMainCS.fPathLength = 300f;
        points.SetNextMidPointandRotation(100f, 0.5f);
        Assert.Equal(stored, points.CurrentAngle, 0.01f);
        // The two angles have opposite signs: along X the stored heading is -90 while
        // PosAngleofVector gives 90.
        Assert.Equal(-stored, CheckPointsMainCS.PosAngleofVector(points.CurrentDir), 0.01f);
    }

    [Fact]
    public void TheSplinePassesItsInnerPointsAndExtrapolatesBeyondTheEndUpToShareTwo()
    {
        Assert.Equal(new Vector3(0f, 0f, 0f), TrackGeometry.Interp(AlongZ, 0f));
        Assert.Equal(300f, TrackGeometry.Interp(AlongZ, 1f).Z, 3);
        Assert.Equal(150f, TrackGeometry.Interp(AlongZ, 0.5f).Z, 3);
        Assert.True(TrackGeometry.Interp(AlongZ, 1.2f).Z > 300f);
        // Shares past 2 are held at 2, so 5 gives the same point.
        Assert.Equal(TrackGeometry.Interp(AlongZ, 2f), TrackGeometry.Interp(AlongZ, 5f));
    }

    [Fact]
    public void EveryPatchTemplateStartsAndEndsOnTheMiddleHeadingAlongZAndIsAboutThreeHundredLong()
    {
        foreach (var bend in TrackPatches.Bends)
        {
            var points = TrackPatches.ControlPoints(bend);
            Assert.Equal(Vector3.Zero, TrackGeometry.Interp(points, 0f));
            Assert.Equal(new Vector3(0f, 0f, 300f), TrackGeometry.Interp(points, 1f));
            // Taken just inside the ends, and rounded to whole degrees, so a slight bend there
            // still passes.
            Assert.Equal(0f, TrackGeometry.Heading(TrackGeometry.Tangent(points, 0.001f)), 0);
            Assert.Equal(0f, TrackGeometry.Heading(TrackGeometry.Tangent(points, 0.999f)), 0);
            // The ends lie 300 apart in a straight line, so no path can be shorter.
            Assert.InRange(TrackPatches.PathLength(points), 300f, 302f);
        }
    }

    [Fact]
    public void TurningAVectorByNinetyDegreesTakesZToMinusX()
    {
        // The Y of 5 must come back as 0: the turn flattens the vector.
        var turned = TrackGeometry.RotateY0Vector(new Vector3(0f, 5f, 1f), 90f);
        Assert.Equal(-1f, turned.X, 3);
        Assert.Equal(0f, turned.Y);
        Assert.Equal(0f, turned.Z, 3);
    }
}
