/*
 * Redraws a piece's sockets from scratch on every call: it hides all marks and gems, then shows
 * those the card has, limited by the lists' lengths.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>A piece's gem sockets: one mark per socket, a gem picture in each filled one; hidden for a piece without sockets.</summary>
public class EquipmentAffixesPanel : BaseUI
{
    public List<GameObject?> Slots = [];
    public List<Image?> Gems = [];

    public void SetCurrentItem(GameCardEquipment? card)
    {
        try
        {
            if (card == null || card.SuffixesSlots <= 0)
            {
                gameObject.SetActive(false);
                return;
            }
            gameObject.SetActive(true);
            foreach (var socket in Slots)
                SetActive(socket, false);
            // The panel is reused from card to card, so the last one's gems must go first.
            foreach (var gem in Gems)
            {
                if (gem == null)
                    continue;
                gem.sprite = null;
                gem.gameObject.SetActive(false);
            }
            // A card with 3 sockets and 1 gem shows three marks and one picture; sockets beyond
            // the list are not drawn.
            for (int i = 0; i < card.SuffixesSlots && i < Slots.Count; i++)
                SetActive(Slots[i], true);
            var affixes = card.Suffixes ?? [];
            for (int i = 0; i < affixes.Count && i < Gems.Count; i++)
            {
                // A null entry leaves its own socket empty, and later gems keep their positions.
                if (affixes[i] == null || Gems[i] is not { } gem)
                    continue;
                gem.sprite = LevelPrefabs.GetGemIcon(affixes[i]);
                gem.gameObject.SetActive(true);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
