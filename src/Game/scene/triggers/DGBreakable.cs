using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A spot of the random dungeon that may hold a breakable: half of the spots become one of the six breakables,
/// of the rest three in four disappear, and the others stay as placed. Decided once, when the spot is made.
/// </summary>
public class DGBreakable : Behaviour
{
    public const int BreakableChance = 50;
    public const int RemoveChance = 75;

    public bool IsInitialized;

    protected override void Awake()
    {
        base.Awake();
        InitObject();
    }

    public void InitObject()
    {
        if (IsInitialized)
            return;
        try
        {
            bool becomesBreakable = KDGameContext.RndPct(BreakableChance);
            bool disappears = KDGameContext.RndPct(RemoveChance);
            if (becomesBreakable)
            {
                var name = EnemyTemplates.BreakableNames[KDGameContext.Rnd.Next(EnemyTemplates.BreakableNames.Length)];
                if (Resources.Load<GameObject>(EnemyTemplates.BreakablesFolder + name) is { } template)
                    Object.Instantiate(template, transform.position, template.transform.rotation, transform.parent);
                Remove();
            }
            else if (disappears)
            {
                Remove();
            }
            IsInitialized = true;
        }
        catch (Exception ex)
        {
            // A spot that cannot decide stays as it is.
            LogHelper.LogCaught(ex);
        }
    }

    private void Remove()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
