namespace Keldra.Engine.UI;

/// <summary>A word or a stretch of spaces of one run, measured.</summary>
internal readonly record struct TextPiece(string Text, TextRun Run, bool Bold, float Width)
{
    public bool SameLook(TextPiece other) => Bold == other.Bold && Nullable.Equals(Run.Color, other.Run.Color);
}
