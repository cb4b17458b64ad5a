using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>The mercenary board of a hub town, with its floating label; it tells the map when the hero reaches it.</summary>
public class GameMercenaryBoard : Behaviour
{
    public delegate void MercenaryBoardEnteredDelegate(GameMercenaryBoard board);

    public event MercenaryBoardEnteredDelegate? MercenaryBoardEntered;

    public bool IsTextVisible { get; private set; } = true;

    public void SetTextVisible(bool visible) => IsTextVisible = visible;

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other != null && other.gameObject.layer == KDContext.Layers.Hero)
            MercenaryBoardEntered?.Invoke(this);
    }
}
