using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Domain.Character;

/// <summary>
/// A plain set of the four attributes with flags telling which ones equipment raised: a character's
/// current attributes, an item's required attributes, the points being edited on the hero screens.
/// </summary>
public class StdStats : ICardWearerStats
{
    public int Str { get; set; }

    public int Dex { get; set; }

    public int Int { get; set; }

    public int Con { get; set; }

    public bool IsStrIncreased { get; set; }

    public bool IsDexIncreased { get; set; }

    public bool IsIntIncreased { get; set; }

    public bool IsConIncreased { get; set; }
}
