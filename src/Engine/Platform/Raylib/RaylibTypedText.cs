using System.Text;
using Keldra.Engine.Rendering;
using RL = Raylib_cs;

namespace Keldra.Engine.UI;

/// <summary>The characters typed on the window's keyboard since the last frame.</summary>
internal static class RaylibTypedText
{
    private static readonly StringBuilder Buffer = new();

    public static string Take()
    {
        if (!GpuResources.IsOpen)
            return "";
        Buffer.Clear();
        for (int c = RL.Raylib.GetCharPressed(); c != 0; c = RL.Raylib.GetCharPressed())
        {
            if (c >= 32 && c <= 0x10FFFF && (c < 0xD800 || c > 0xDFFF))
                Buffer.Append(char.ConvertFromUtf32(c));
        }
        return Buffer.ToString();
    }
}
