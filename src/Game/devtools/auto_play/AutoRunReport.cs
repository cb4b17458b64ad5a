using System.Diagnostics;
using System.Globalization;
using System.Text;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// What the run cost on each map, in the order the maps were first entered: game time spent there, the hero's
/// deaths, set-downs, chests opened, breakables broken and the highest level the hero had there, with the mercenary
/// jobs taken and the process's peak memory for the whole run.
/// </summary>
public sealed class AutoRunReport
{
    /// <summary>One map's counters, summed over every visit of it.</summary>
    public sealed class MapRow(string map)
    {
        public string Map { get; } = map;
        public float Seconds;
        public int Deaths;
        public int SetDowns;
        public int Chests;
        public int Breakables;
        public int HeroLevel;
    }

    private readonly List<MapRow> rows = [];

    /// <summary>Mercenary jobs taken from a board.</summary>
    public int JobsPlayed;

    public IReadOnlyList<MapRow> Rows => rows;

    public MapRow For(string map)
    {
        var row = rows.Find(r => r.Map == map);
        if (row == null)
        {
            row = new MapRow(map);
            rows.Add(row);
        }
        return row;
    }

    /// <summary>The report's name for a map: each act-5 level, a dungeon generated for it, is a map of its own ("A5P1/Q5_01T").</summary>
    public static string PlaceOf(string locationId)
        => KDContext.IsPlayingAct5Quest() && KDContext.ActiveQuest?.QuestId is { } level ? locationId + "/" + level : locationId;

    public int Deaths => rows.Sum(r => r.Deaths);
    public int SetDowns => rows.Sum(r => r.SetDowns);
    public int Chests => rows.Sum(r => r.Chests);
    public int Breakables => rows.Sum(r => r.Breakables);

    /// <summary>The highest resident memory the process has had, in megabytes.</summary>
    public static long PeakMemoryMegabytes()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024 * 1024);
    }

    /// <summary>The report as text lines: a header, one line per map, the totals and the death ceiling.</summary>
    public IReadOnlyList<string> Lines(int deathCeiling)
    {
        var lines = new List<string> { string.Format(CultureInfo.InvariantCulture, "{0,-16} {1,8} {2,6} {3,9} {4,6} {5,10} {6,6}", "map", "time s", "deaths", "set-downs", "chests", "breakables", "level") };
        foreach (var row in rows)
            lines.Add(Line(row.Map, row.Seconds, row.Deaths, row.SetDowns, row.Chests, row.Breakables, row.HeroLevel));
        lines.Add(Line("total", rows.Sum(r => r.Seconds), Deaths, SetDowns, Chests, Breakables, rows.Count > 0 ? rows.Max(r => r.HeroLevel) : 0));
        lines.Add("mercenary jobs " + JobsPlayed + ", deaths allowed per map " + deathCeiling + ", peak memory " + PeakMemoryMegabytes() + " MB");
        return lines;
    }

    /// <summary>The report as an HTML table.</summary>
    public string Html(int deathCeiling)
    {
        var html = new StringBuilder("<h2>Run report</h2><table><tr><th>map</th><th>time s</th><th>deaths</th><th>set-downs</th><th>chests</th><th>breakables</th><th>level</th></tr>");
        foreach (var row in rows)
            html.Append(Row(row.Map, row.Seconds, row.Deaths, row.SetDowns, row.Chests, row.Breakables, row.HeroLevel));
        html.Append(Row("total", rows.Sum(r => r.Seconds), Deaths, SetDowns, Chests, Breakables, rows.Count > 0 ? rows.Max(r => r.HeroLevel) : 0)).Append("</table>");
        html.Append("<p>Mercenary jobs ").Append(JobsPlayed).Append(", deaths allowed per map ").Append(deathCeiling).Append(", peak memory ").Append(PeakMemoryMegabytes()).Append(" MB</p>").Append(Environment.NewLine);
        return html.ToString();
    }

    private static string Line(string map, float seconds, int deaths, int setDowns, int chests, int breakables, int level)
        => string.Format(CultureInfo.InvariantCulture, "{0,-16} {1,8:0} {2,6} {3,9} {4,6} {5,10} {6,6}", map, seconds, deaths, setDowns, chests, breakables, level);

    private static string Row(string map, float seconds, int deaths, int setDowns, int chests, int breakables, int level)
        => string.Format(CultureInfo.InvariantCulture, "<tr><td>{0}</td><td>{1:0}</td><td>{2}</td><td>{3}</td><td>{4}</td><td>{5}</td><td>{6}</td></tr>", map, seconds, deaths, setDowns, chests, breakables, level);
}
