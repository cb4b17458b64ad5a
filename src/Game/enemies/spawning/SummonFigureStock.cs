using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The map's figures of summoned creatures, by template, kept switched off under one hidden object: a creature
/// summoned takes one (or has one built and recorded), and when its death routine ends its figure comes back
/// here as it was made instead of being destroyed with it. Summoners stock their kinds' figures when placed.
/// </summary>
public sealed class SummonFigureStock(Transform map)
{
    public const string HolderName = "SUMMON_FIGURES";

    private readonly Dictionary<GameObject, Stack<StockedFigure>> idle = [];
    private GameObject? holder;

    /// <summary>The figures of the template waiting to be taken.</summary>
    public int IdleCount(GameObject template) => idle.TryGetValue(template, out var figures) ? figures.Count : 0;

    /// <summary>Builds figures of the template until at least <paramref name="copies"/> of them wait.</summary>
    public void Stock(GameObject template, int copies)
    {
        var figures = Idle(template);
        while (figures.Count < copies)
            figures.Push(Build(template, Holder().transform));
    }

    /// <summary>A figure of the template under <paramref name="parent"/>, at its origin: a waiting one, or a new one.</summary>
    public GameObject Take(GameObject template, Transform parent)
    {
        var figures = Idle(template);
        StockedFigure? figure = null;
        while (figure == null && figures.Count > 0)
            figure = figures.Pop();
        figure ??= Build(template, parent);
        figure.transform.SetParent(parent, false);
        figure.transform.localPosition = default;
        return figure.gameObject;
    }

    /// <summary>Puts the figure back to wait as it was built; one that lost a part of its own is destroyed instead.</summary>
    public void Return(StockedFigure figure)
    {
        if (figure.Template == null || !figure.PutBack())
        {
            Object.Destroy(figure.gameObject);
            return;
        }
        figure.transform.SetParent(Holder().transform, false);
        Idle(figure.Template).Push(figure);
    }

    private static StockedFigure Build(GameObject template, Transform parent)
    {
        var model = Object.Instantiate(template, parent);
        var figure = model.AddComponent<StockedFigure>();
        figure.Record(template);
        return figure;
    }

    private Stack<StockedFigure> Idle(GameObject template)
    {
        if (!idle.TryGetValue(template, out var figures))
        {
            figures = new Stack<StockedFigure>();
            idle[template] = figures;
        }
        return figures;
    }

    private GameObject Holder()
    {
        if (holder == null)
        {
            holder = new GameObject(HolderName);
            holder.transform.SetParent(map, false);
            holder.SetActive(false);
        }
        return holder;
    }
}
