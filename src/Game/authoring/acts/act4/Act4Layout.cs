namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Pieces the act 4 maps share: a task met at an exit, the objects a timeline switches on for a task, a cut-scene with its end marker.</summary>
internal static class Act4Layout
{
    public static MapTask Enter(string label, int taskId, MapExit exit)
        => new(label, taskId, exit.At, MapTaskGoal.EnterLocation) { LocationId = exit.LocationId };

    /// <summary>A cut-scene holder at <paramref name="at"/> with the marker its end switches on.</summary>
    public static MapMarker Cutscene(string name, MapSpot at, string? done = null)
        => new(name, at) { Children = done == null ? [] : [done] };

    /// <summary>A magic wall across the mouth of an exit.</summary>
    public static MapWall Gate(string name, MapExit exit, MapWallLook look = MapWallLook.Barrier, bool raised = true)
        => new(name, exit.At.Offset(-3.4f, -3.4f), exit.At.Offset(-3.4f, 3.4f), look, raised);

    public static Keldra.Engine.Core.Color Rgb(float r, float g, float b) => new(r, g, b);
}
