using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.UI;

/// <summary>
/// A typeface by file. The default is a sans-serif TrueType font found on the system (DejaVu Sans where
/// installed); without one the drawing backend's built-in font is used.
/// </summary>
public sealed class Font : Object
{
    private static readonly string[] RegularCandidates =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf",
        "/usr/local/share/fonts/DejaVuSans.ttf",
        "/Library/Fonts/Arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\DejaVuSans.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    private static Font? _default;

    public Font(string? path, string? boldPath)
    {
        this.path = path;
        this.boldPath = boldPath ?? path;
        name = path is null ? "built-in" : Path.GetFileNameWithoutExtension(path);
    }

    /// <summary>The TrueType file, or none for the built-in font.</summary>
    public string? path { get; }

    public string? boldPath { get; }

    public static Font Default => _default ??= FindSystemFont();

    private static Font FindSystemFont()
    {
        foreach (string candidate in RegularCandidates)
        {
            if (!File.Exists(candidate))
                continue;
            string bold = BoldSibling(candidate);
            return new Font(candidate, File.Exists(bold) ? bold : candidate);
        }
        Debug.LogWarning("UI: no TrueType font found on the system; using the built-in font");
        return new Font(null, null);
    }

    private static string BoldSibling(string regular)
    {
        string folder = Path.GetDirectoryName(regular) ?? "";
        string file = Path.GetFileNameWithoutExtension(regular);
        string boldName = file.Equals("arial", StringComparison.OrdinalIgnoreCase) ? "arialbd" : file + "-Bold";
        return Path.Combine(folder, boldName + Path.GetExtension(regular));
    }
}
