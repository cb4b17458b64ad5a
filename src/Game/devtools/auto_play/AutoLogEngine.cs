using System.Globalization;
using System.Text;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The play log of the auto-play bot: entries of a category, a message and values, the run's counters and the
/// timing of acts and quests. Every entry is printed as a line and kept as an HTML table row of 26 cells; the
/// page is written to "AutoLog.html" in the bot's data folder when the run asks for a report.
/// </summary>
public sealed class AutoLogEngine
{
    public const string LOG_FILE = "AutoLog.html";
    public const int COLS = 26;
    public const string LinePrefix = "[auto] ";

    private readonly StringBuilder rows = new();
    private readonly List<string> lines = [];

    public bool IsFileCreated;
    public int DeathsCount;
    public int EnemiesKilled;
    public string lastmsg = "";
    public int rowCellCount;
    public string currentRowStyle = "";
    public int actStartNum;
    public DateTime? actStart;
    public string primaryQuestStartId = "";
    public string sideQuestStartId = "";
    public DateTime primaryQuestStart;
    public DateTime sideQuestStart;

    /// <summary>The entries' lines so far, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>One entry: printed, kept as a line and as a row of the page.</summary>
    public void Log(string category, string message, params object?[] values)
    {
        lastmsg = message;
        string line = category + " " + message + (values.Length > 0 ? " " + string.Join(" ", values.Select(Format)) : "");
        lines.Add(line);
        Debug.Log(LinePrefix + line);
        var row = new StringBuilder(StartRow(category == "ERROR" ? "error" : "entry"));
        row.Append(Cell(DateTime.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture))).Append(Cell(category)).Append(Cell(message));
        foreach (var value in values.Take(COLS - 3))
            row.Append(Cell(Format(value)));
        row.Append(EndRow());
        rows.Append(row);
    }

    public void BeginNewLocation(string locationId) => Log("LOCATION", locationId);

    /// <summary>The hero's level, attributes, health and magic once its points are spent; a line only when they changed.</summary>
    public void LogHeroStats(Hero hero)
    {
        var stats = hero.Stats;
        string line = string.Join(" ", hero.CharLevel, stats.UserStr, stats.UserDex, stats.UserInt, stats.UserCon, hero.GetMaxHealthPoints(), hero.GetMaxMagicPoints());
        if (line == lastHeroStats)
            return;
        lastHeroStats = line;
        Log("HERO", "Stats", "level " + hero.CharLevel, "str +" + stats.UserStr, "dex +" + stats.UserDex, "int +" + stats.UserInt, "con +" + stats.UserCon,
            "hp " + hero.GetMaxHealthPoints(), "mp " + hero.GetMaxMagicPoints());
    }

    private string? lastHeroStats;

    public string Cell(string? content) => Cell(content, "");

    /// <summary>One numbered cell of the current row; attributes naming a class keep their own.</summary>
    public string Cell(string? content, string attrs)
    {
        rowCellCount++;
        string classAttr = attrs.Contains("class", StringComparison.Ordinal) ? "" : "class=\"" + currentRowStyle + "-" + rowCellCount.ToString(CultureInfo.InvariantCulture) + "\"";
        var nl = Environment.NewLine;
        return "<td " + attrs + " " + classAttr + ">" + nl + (content ?? " ") + nl + "</td>" + nl;
    }

    public string StartRow(string style)
    {
        currentRowStyle = style;
        rowCellCount = 0;
        return "<tr class=\"" + style + "\" >" + Environment.NewLine;
    }

    /// <summary>Pads the row to 26 cells and closes it.</summary>
    public string EndRow()
    {
        var row = new StringBuilder();
        while (rowCellCount < COLS)
            row.Append(Cell("&nbsp;")).Append(Environment.NewLine);
        return row.Append("</tr>").Append(Environment.NewLine).ToString();
    }

    /// <summary>One cell per spell of the character: type, level, magic cost and its effects' values.</summary>
    public void ReportCharSpells(StringBuilder cts, LevelCharacter character)
    {
        foreach (var spell in character.Spells)
        {
            if (spell == null)
                continue;
            var text = new StringBuilder().Append(spell.SpellType).Append(' ').Append(spell.SpellLevel).Append(" [").Append(spell.MagicCost.ToString(CultureInfo.InvariantCulture)).Append(']');
            var effects = spell.Effects;
            if (effects.Count > 0)
            {
                float value = effects[0].Value;
                if (spell.EnemySpellStats is { FactorDamageAsValue: > 0f } stats)
                    value = MathF.Round(stats.FactorDamageAsValue * character.GetCurrentAvgDamage(true), MidpointRounding.ToEven);
                AppendEffect(text, effects[0].EffectType, value);
                if (effects.Count > 1)
                    AppendEffect(text, effects[1].EffectType, effects[1].Value);
            }
            cts.Append(Cell(text.ToString()));
        }
    }

    private static void AppendEffect(StringBuilder text, GameCardSpell.EffectTypes type, float value)
    {
        string shown = value.ToString(CultureInfo.InvariantCulture);
        switch (type)
        {
            case GameCardSpell.EffectTypes.DirectDamage:
                text.Append(" [DMG ").Append(shown).Append(']');
                break;
            case GameCardSpell.EffectTypes.DamagePerSecond:
                text.Append(" [DPS ").Append(shown).Append(']');
                break;
            case GameCardSpell.EffectTypes.DamageFactor:
                text.Append(" [DMG% ").Append(shown).Append(']');
                break;
            default:
                if (value > 0f)
                    text.Append(" [VAL ").Append(shown).Append(']');
                break;
        }
    }

    public void BeginNewAct(int actNumber)
    {
        actStartNum = actNumber;
        actStart = DateTime.Now;
    }

    public void BeginNewPrimaryQuest(string questId)
    {
        primaryQuestStartId = questId;
        primaryQuestStart = DateTime.Now;
    }

    public void PrimaryQuestCompleted() => primaryQuestStart = DateTime.Now;

    /// <summary>The page of every row so far, after the given part (the run report).</summary>
    public string Document(string head = "")
        => "<html><head><meta charset=\"utf-8\"><title>Auto-play log</title></head><body>" + Environment.NewLine + head
            + "<p>Deaths " + DeathsCount + ", enemies killed " + EnemiesKilled + "</p><table>" + Environment.NewLine
            + rows + "</table></body></html>" + Environment.NewLine;

    /// <summary>Writes the page, headed by the given part, into the folder as <see cref="LOG_FILE"/>; the path written.</summary>
    public string WriteReport(string folder, string head = "")
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, LOG_FILE);
        File.WriteAllText(path, Document(head));
        IsFileCreated = true;
        return path;
    }

    private static string Format(object? value) => value switch
    {
        null => "",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
