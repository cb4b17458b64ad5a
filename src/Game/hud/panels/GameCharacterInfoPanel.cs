using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The bars of the hero, or with <see cref="IsAlly"/> of the hero's ally: name, health and mana, refreshed when the characters change.</summary>
public class GameCharacterInfoPanel : BaseUI
{
    public const string AllyIconFolder = "Allies/icons/";
    public const string AllyIconSuffix = "_bar_icon";

    public bool IsAlly;
    public Text? txtName;
    public Image? imgHealth;
    public Image? imgMana;
    public Image? imgIcon;

    private LevelCharacter? shown;

    protected override void Start()
    {
        base.Start();
        CharsInfoUpdated();
    }

    public void InitializeAlly(Ally? ally)
    {
        shown = ally;
        if (ally != null && imgIcon != null)
            imgIcon.sprite = Resources.Load<Sprite>(AllyIconFolder + ally.AllyType + AllyIconSuffix) ?? imgIcon.sprite;
        Refresh();
    }

    /// <summary>Sent to every behaviour of the map when a character's values changed.</summary>
    public void CharsInfoUpdated()
    {
        var scene = GameScene.Instance;
        if (scene != null)
            shown = IsAlly ? scene.allyController?.Ally ?? shown : scene.hero;
        Refresh();
    }

    private void Refresh()
    {
        if (shown == null)
            return;
        SetText(txtName, shown.Name);
        if (imgHealth != null)
            imgHealth.fillAmount = shown.GetCurrentHealthPct() / 100f;
        if (imgMana != null)
            imgMana.fillAmount = shown.GetCurrentMagicPct() / 100f;
    }
}
