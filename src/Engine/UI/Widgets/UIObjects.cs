using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Small object-tree helpers the widgets share.</summary>
internal static class UIObjects
{
    /// <summary>The component's rectangle, turning a plain transform into one when needed.</summary>
    public static RectTransform RectOf(Component component)
        => component.transform as RectTransform ?? component.gameObject.AddComponent<RectTransform>();

    /// <summary>
    /// Walks from the object up to the root and combines the canvas groups met: the alpha product and whether
    /// the parts below are interactable and block the pointer.
    /// </summary>
    public static (float Alpha, bool Interactable, bool Blocks) Groups(GameObject gameObject)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (Transform? t = gameObject.transform; t is not null; t = t.parent)
        {
            if (t.GetComponent<CanvasGroup>() is not { enabled: true } group)
                continue;
            alpha *= group.alpha;
            interactable &= group.interactable;
            blocks &= group.blocksRaycasts;
            if (group.ignoreParentGroups)
                break;
        }
        return (alpha, interactable, blocks);
    }
}
