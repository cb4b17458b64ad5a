using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The two floating-text instances of the running map: texts over characters and toasts on the screen.</summary>
public interface IMapFloatingTexts
{
    /// <summary>A coloured text at a world point that follows the anchor.</summary>
    void ShowCharacterText(string text, Color color, Transform follow);

    /// <summary>A text at the toasts' fixed place on the screen.</summary>
    void ShowToast(string message);
}
