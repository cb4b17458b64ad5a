namespace Keldra.Engine.UI;

/// <summary>One line of a text being laid out.</summary>
internal sealed class TextLine
{
    public List<TextPiece> Pieces { get; } = new();
    public float Width { get; private set; }
    /// <summary>The line ends inside a word that was too long for any line.</summary>
    public bool Split { get; set; }

    public void Add(TextPiece piece)
    {
        Pieces.Add(piece);
        Width += piece.Width;
    }

    public void AddRange(List<TextPiece> pieces)
    {
        foreach (TextPiece piece in pieces)
            Add(piece);
    }
}
