using Vantor.KeldraARPG1.Maps.Authoring;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>The bot's way across maps: the exits of every map's description make the graph it walks through.</summary>
public static class AutoRoute
{
    /// <summary>The place to go to next from <paramref name="from"/> on the shortest way by exits to <paramref name="to"/>; none when no way leads there.</summary>
    public static string? NextPlace(string from, string to)
    {
        if (from == to)
            return null;
        var cameFrom = new Dictionary<string, string> { [from] = from };
        var open = new Queue<string>([from]);
        while (open.TryDequeue(out var place))
        {
            foreach (var exit in MapCatalog.Get(place)?.Exits ?? [])
            {
                if (!cameFrom.TryAdd(exit.LocationId, place))
                    continue;
                if (exit.LocationId == to)
                    return FirstStep(cameFrom, from, to);
                open.Enqueue(exit.LocationId);
            }
        }
        return null;
    }

    private static string FirstStep(Dictionary<string, string> cameFrom, string from, string to)
    {
        string step = to;
        while (cameFrom[step] != from)
            step = cameFrom[step];
        return step;
    }
}
