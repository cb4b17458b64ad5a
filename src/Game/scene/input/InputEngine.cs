using System.Globalization;
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Assets.Scripts;

/// <summary>
/// The hero's controls as one snapshot a frame: the movement axes, attack held, roll pressed and at most one
/// spell button with its number. Each spell button is read as held (a spell cast while held) or as pressed
/// (a toggle, cast once per press) by the spells bound to it. The controls are the named ones of
/// <see cref="VirtualInput"/>, so keyboard, mouse, gamepad and the on-screen buttons all reach them.
/// </summary>
public class InputEngine
{
    public const int SPELLS_COUNT = 8;
    public const string HorizontalAxis = "Horizontal";
    public const string VerticalAxis = "Vertical";
    public const string AttackButton = "Attack";
    public const string RollButton = "Roll";
    public const string CastButtonPrefix = "Cast";

    private static readonly string[] CastButtons =
        [.. Enumerable.Range(1, SPELLS_COUNT).Select(n => CastButtonPrefix + n.ToString(CultureInfo.InvariantCulture))];

    public enum SpellsCastTypes
    {
        Disabled = 0,
        Continuous = 1,
        OneTime = 2,
    }

    public float InputHorizontal;
    public float InputVertical;
    public bool InputAttack;
    public bool InputRoll;
    public bool InputCast;

    /// <summary>The button that fired, 1 to 8; kept on frames without a cast.</summary>
    public int CastOption;

    public SpellsCastTypes CastOptionType;

    private SpellsCastTypes[]? castTypes;

    /// <summary>Each button takes the first spell bound to it: a toggle fires once per press, any other spell while held.</summary>
    public void InitSpells(IReadOnlyList<GameCardSpell>? spells)
    {
        var types = new SpellsCastTypes[SPELLS_COUNT];
        for (int i = 0; i < SPELLS_COUNT; i++)
        {
            var spell = spells?.FirstOrDefault(s => s != null && s.ButtonBinding == i + 1);
            if (spell != null)
                types[i] = spell.IsToggle ? SpellsCastTypes.OneTime : SpellsCastTypes.Continuous;
        }
        castTypes = types;
    }

    public void Update()
    {
        InputHorizontal = VirtualInput.GetAxisRaw(HorizontalAxis);
        InputVertical = VirtualInput.GetAxisRaw(VerticalAxis);
        InputAttack = VirtualInput.GetButton(AttackButton);
        InputRoll = VirtualInput.GetButtonDown(RollButton);
        InputCast = false;
        if (castTypes == null || castTypes.Length == 0)
            return;
        for (int i = 0; i < SPELLS_COUNT; i++)
        {
            if (!CheckCast(i))
                continue;
            InputCast = true;
            CastOption = i + 1;
            CastOptionType = castTypes[i];
            return;
        }
    }

    /// <summary>Whether button <paramref name="index"/> (0 to 7) fires this frame: held for a continuous spell, pressed otherwise.</summary>
    public bool CheckCast(int index)
    {
        if (castTypes == null || index < 0 || index >= castTypes.Length)
            return false;
        return castTypes[index] == SpellsCastTypes.Continuous
            ? VirtualInput.GetButton(CastButtons[index])
            : VirtualInput.GetButtonDown(CastButtons[index]);
    }
}
