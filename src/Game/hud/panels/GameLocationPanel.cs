using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The banner with the place's name when the hero arrives; it hides itself after a few seconds.</summary>
public class GameLocationPanel : BaseUI
{
    public const float ShownSeconds = 3f;

    public Text? txtLocation;

    public string? LocationId { get; private set; }

    public void ShowLocationOnEntering(string? locationId, string? locationName)
    {
        LocationId = locationId;
        gameObject.SetActive(true);
        SetText(txtLocation, locationName);
        StopAllCoroutines();
        StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShownSeconds);
        gameObject.SetActive(false);
    }
}
