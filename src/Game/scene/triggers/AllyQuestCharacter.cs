using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A marker of a scripted quest ally: the map turns it into a fighting ally of <see cref="AllyType"/>; until then a figure stands in its place.</summary>
public class AllyQuestCharacter : Behaviour
{
    public KDConsts.AllyTypes AllyType;

    /// <summary>The monsters table's key of the ally's own name; none for an ally called by its type.</summary>
    public string? NameKey;

    /// <summary>The figure shown until the ally is made; removed with the marker.</summary>
    public Transform? Placeholder;

    protected override void OnDestroy()
    {
        if (Placeholder != null)
            Destroy(Placeholder.gameObject);
        base.OnDestroy();
    }
}
