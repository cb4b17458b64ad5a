using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The window's drawing backend for the interface: it draws whole canvases from their cached triangles, turns text
/// into glyph triangles of its fonts, and, as a plain painter, draws what is asked anew every frame (world labels).
/// </summary>
internal interface IUIRenderer : IUIPainter
{
    /// <summary>Writes a line of text as the glyph triangles the backend would draw for it, into the mesh being built.</summary>
    void TessellateText(UIMeshBuilder into, Font font, string text, Vector2 topLeft, float size, float rotation, bool bold, Color color);

    /// <summary>Draws a canvas's triangles, uploading them first when they changed.</summary>
    void DrawMesh(UIMesh mesh);

    /// <summary>The interface of the frame is drawn: whatever a canvas no longer drawn held can go.</summary>
    void EndFrame();
}
