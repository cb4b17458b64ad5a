/*
 * Shows a quest ally's icon and keeps two bars in step with its health and mana. Initialize stores
 * the ally and asks for a full redraw; Update then polls the ally each frame and passes a bar new
 * numbers only when the current value differs from the one last drawn. CharsInfoUpdated asks for a
 * full redraw again.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The health and mana of an ally who walks with the hero for a quest, such as the baron's daughter.</summary>
public class GameAllyQuestInfoPanel : BaseUI
{
    public GameFillableBar? hpBar;
    public GameFillableBar? mpBar;
    public Image? bgImage;

    protected bool firstUpdateCompleted;
    protected int currHp;
    protected int currMp;

    public Ally? Ally { get; private set; }

    public void Initialize(Ally? questAlly)
    {
        Ally = questAlly;
        firstUpdateCompleted = false;
        if (questAlly == null || bgImage == null)
            return;
        if (Resources.Load<Sprite>(GameCharacterInfoPanel.AllyIconFolder + questAlly.AllyType + GameCharacterInfoPanel.AllyIconSuffix) is { } icon)
        {
            bgImage.sprite = icon;
            bgImage.color = Color.white;
        }
    }

    public void CharsInfoUpdated() => firstUpdateCompleted = false;

    protected override void Update()
    {
        base.Update();
        // Without an ally the bars keep what they last showed, and a pending full redraw waits.
        if (Ally is not { } ally)
            return;
        try
        {
            bool all = !firstUpdateCompleted;
            // Only the current value is compared, so a changed maximum alone waits for the next
            // full redraw.
            if (all || ally.HPCurrent != currHp)
            {
                hpBar?.SetValue(ally.HPCurrent, ally.GetMaxHealthPoints());
                currHp = ally.HPCurrent;
            }
            if (all || ally.MPCurrent != currMp)
            {
                mpBar?.SetValue(ally.MPCurrent, ally.GetMaxMagicPoints());
                currMp = ally.MPCurrent;
            }
            // Set last, so an exception during a full redraw leaves it due for the next frame.
            firstUpdateCompleted = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
