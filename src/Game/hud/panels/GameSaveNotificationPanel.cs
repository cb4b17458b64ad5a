using System.Collections;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The "Progress saved" notice: shown for a moment in real time, then gone with its canvas.</summary>
public class GameSaveNotificationPanel : BaseUI, IGameSaveNotification
{
    public const float ShownSeconds = 2f;

    public void ShowAndDestroy()
    {
        gameObject.SetActive(true);
        StartCoroutine(RemoveLater());
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSecondsRealtime(ShownSeconds);
        var canvas = GetComponentInParent<Canvas>(true);
        Destroy(canvas != null ? canvas.gameObject : gameObject);
    }
}
