using System.Collections.ObjectModel;
using System.Globalization;

namespace Vantor.KeldraARPG1.Engine.Stats;

/// <summary>
/// A row's attack options by animation name, as the character base looks them up: option i is shown under
/// "Attack" + i and "AttackRange" + i alike. No row gives weapon trail directions.
/// </summary>
internal sealed class AttackOptions
{
    private const string AttackKey = "Attack";
    private const string RangedAttackKey = "AttackRange";

    /// <summary>The options of a record without a row.</summary>
    public static readonly AttackOptions None = new(null);

    public static readonly IReadOnlyDictionary<string, string> NoTrailDirections = ReadOnlyDictionary<string, string>.Empty;

    private AttackOptions(StatRow? row)
    {
        var lengths = new Dictionary<string, float>(StringComparer.Ordinal);
        var sounds = new Dictionary<string, string>(StringComparer.Ordinal);
        var count = row?.AttackLengths.Count ?? 0;
        for (var i = 0; i < count; i++)
        {
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var sound = row!.AttackSounds[i];
            lengths[AttackKey + number] = row.AttackLengths[i];
            lengths[RangedAttackKey + number] = row.AttackLengths[i];
            sounds[AttackKey + number] = sound;
            sounds[RangedAttackKey + number] = sound;
        }

        Count = count;
        TargetLengths = lengths.AsReadOnly();
        SfxTypes = sounds.AsReadOnly();
    }

    public int Count { get; }

    public IReadOnlyDictionary<string, float> TargetLengths { get; }

    public IReadOnlyDictionary<string, string> SfxTypes { get; }

    public static AttackOptions Of(StatRow? row) => row == null ? None : new AttackOptions(row);
}
