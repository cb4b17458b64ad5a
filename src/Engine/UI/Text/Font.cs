using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.UI;

/// <summary>
/// A typeface by file: a regular and a bold face, and a fallback face for the characters they lack (Chinese).
/// The default is the one shipped under the assets' "Fonts" folder; without it the drawing backend's built-in
/// font is used.
/// </summary>
public sealed class Font : Object
{
    public const string FontsFolder = "Fonts";
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";
    public const string FallbackFile = "DroidSansFallbackFull.ttf";

    private static Font? _default;
    private static readonly List<(string Path, string? FallbackPath, float Size)> PreparationRequests = [];

    public Font(string? path, string? boldPath, string? fallbackPath = null)
    {
        this.path = path;
        this.boldPath = boldPath ?? path;
        this.fallbackPath = fallbackPath;
        name = path is null ? "built-in" : Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>The TrueType file, or none for the built-in font.</summary>
    public string? path { get; }

    public string? boldPath { get; }

    /// <summary>The face that draws what the regular or bold face has no glyph for, regular and bold alike.</summary>
    public string? fallbackPath { get; }

    public static Font Default => _default ??= FindShippedFont();

    /// <summary>
    /// Asks for this face's glyphs at a pixel size to be made on a worker while the window opens, so that the first
    /// interface frame drawing them only makes their texture. Asked once the window is open, it changes nothing.
    /// </summary>
    public void Prepare(bool bold, float size)
    {
        string? face = bold ? boldPath : path;
        if (face != null && !PreparationRequests.Contains((face, fallbackPath, size)))
            PreparationRequests.Add((face, fallbackPath, size));
    }

    /// <summary>The faces and sizes asked for with <see cref="Prepare"/> since the last call.</summary>
    internal static (string Path, string? FallbackPath, float Size)[] TakePreparationRequests()
    {
        var taken = PreparationRequests.ToArray();
        PreparationRequests.Clear();
        return taken;
    }

    /// <summary>The full path of a shipped font file.</summary>
    public static string ShippedFile(string file) => Path.Combine(Application.dataPath, FontsFolder, file);

    private static Font FindShippedFont()
    {
        string regular = ShippedFile(RegularFile), bold = ShippedFile(BoldFile), fallback = ShippedFile(FallbackFile);
        if (!File.Exists(regular))
        {
            Debug.LogWarning("UI: the font " + regular + " is missing; using the built-in font");
            return new Font(null, null);
        }
        return new Font(regular, File.Exists(bold) ? bold : regular, File.Exists(fallback) ? fallback : null);
    }
}
