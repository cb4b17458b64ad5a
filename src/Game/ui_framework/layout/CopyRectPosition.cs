using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common;

/// <summary>At creation, takes the placement of the template rectangle made for the screen's ratio, if there is one.</summary>
public class CopyRectPosition : Behaviour
{
    public RectTransform? rect_21_9;
    public RectTransform? rect_20_9;
    public RectTransform? rect_19_9;
    public RectTransform? rect_18_9;
    public RectTransform? rect_4_3;

    protected override void Awake()
    {
        base.Awake();
        try
        {
            var template = TemplateForScreen();
            if (template == null || transform is not RectTransform own)
                return;
            own.anchorMin = template.anchorMin;
            own.anchorMax = template.anchorMax;
            own.anchoredPosition = template.anchoredPosition;
            own.sizeDelta = template.sizeDelta;
            own.pivot = template.pivot;
            own.localRotation = template.localRotation;
            own.localScale = template.localScale;
        }
        catch (Exception ex)
        {
            LogHelper.LogDebugError("ERR:" + ex.Message);
        }
    }

    private RectTransform? TemplateForScreen()
    {
        if (KDContext.IsScreen4_3())
            return rect_4_3;
        if (KDContext.IsScreen21_9())
            return FirstPresent(rect_21_9, rect_20_9, rect_19_9, rect_18_9);
        if (KDContext.IsScreen20_9())
            return FirstPresent(rect_20_9, rect_19_9, rect_18_9);
        if (KDContext.IsScreen19_9())
            return FirstPresent(rect_19_9, rect_18_9);
        if (KDContext.IsScreen18_9())
            return rect_18_9;
        return null;
    }

    private static RectTransform? FirstPresent(params RectTransform?[] candidates)
        => candidates.FirstOrDefault(candidate => candidate != null);
}
