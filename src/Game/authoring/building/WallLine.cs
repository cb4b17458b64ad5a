namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>The straight line a wall stands on: along X at a depth, or along Z at a width. Pieces against it stand in one row.</summary>
internal readonly record struct WallLine(bool AlongX, float At);
