/*
 * Checks how InputEngine turns keys, stick and virtual buttons into movement, attack, roll and
 * cast values. The scripted pad is installed as the source of VirtualInput; a test changes its
 * keys or sticks, or sets a virtual button, and Frame then steps the host and updates the engine.
 * InitSpells settles which buttons can cast, and whether they cast while held or only on the
 * press.
 */
using Assets.Scripts;
using Keldra.Engine.Input;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Domain.Cards;
using static Assets.Scripts.InputEngine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.scene.input;

public sealed class InputEngineTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly ScriptedPad pad = new();
    private readonly InputEngine input = new();

    public InputEngineTests() => VirtualInput.Source = pad;

    public void Dispose() => host.Dispose();

    private static GameCardSpell Spell(int button, bool toggle) => new(SpellCardTypes.Fireball, 1) { ButtonBinding = button, IsToggle = toggle };

    /// <summary>One frame of the engine, then the hero's read of it.</summary>
    private InputEngine Frame()
    {
        host.Step();
        input.Update();
        return input;
    }

    [Fact]
    public void BeforeTheSpellsAreBoundMovementAttackAndRollAreReadButNeverACast()
    {
        // Alpha1 is held too, but InitSpells has not run, so it must not become a cast.
        pad.Keys.UnionWith([KeyCode.D, KeyCode.W, KeyCode.J, KeyCode.Space, KeyCode.Alpha1]);

        var first = Frame();

        // Frame returns the same engine object each time, so these values have to be checked
        // before the next Frame overwrites them.
        Assert.Equal((1f, 1f, true, true, false), (first.InputHorizontal, first.InputVertical, first.InputAttack, first.InputRoll, first.InputCast));
        var held = Frame();
        Assert.True(held.InputAttack);
        // Roll answers only to the press, while attack stays true as long as its key is held.
        Assert.False(held.InputRoll);
    }

    [Fact]
    public void TheAxesAreRawFromKeysAndFromTheLeftStickPastItsDeadZone()
    {
        pad.Keys.Add(KeyCode.A);
        Assert.Equal(-1f, Frame().InputHorizontal);

        pad.Keys.Clear();
        pad.Sticks[GamepadAxis.LeftX] = 0.6f;
        pad.Sticks[GamepadAxis.LeftY] = -1f;
        var stick = Frame();
        // The results fit a dead zone of 0.2 with the rest stretched to the full range: (0.6 -
        // 0.2) / (1 - 0.2) = 0.5, a full -1 stays -1, and 0.1 gives 0.
        Assert.Equal(0.5f, stick.InputHorizontal, 3);
        Assert.Equal(-1f, stick.InputVertical, 3);

        pad.Sticks[GamepadAxis.LeftX] = 0.1f;
        Assert.Equal(0f, Frame().InputHorizontal);
    }

    [Theory]
    [InlineData(false, new[] { true, true, true })]
    [InlineData(true, new[] { true, false, false })]
    public void AContinuousSpellCastsEveryFrameItIsHeldAndAToggleOnlyOnThePress(bool toggle, bool[] castsWhileHeld)
    {
        input.InitSpells([Spell(3, toggle)]);
        pad.Keys.Add(KeyCode.Alpha3);

        // ToArray runs one frame per expected value, in order, with the key held throughout.
        var casts = castsWhileHeld.Select(_ => Frame().InputCast).ToArray();

        Assert.Equal(castsWhileHeld, casts);
        Assert.Equal(3, input.CastOption);
        Assert.Equal(toggle ? SpellsCastTypes.OneTime : SpellsCastTypes.Continuous, input.CastOptionType);
    }

    [Fact]
    public void OfTwoButtonsFiringTheLowerCountsAndTheLastCastIsKeptOnQuietFrames()
    {
        // Button 5 is listed first, so a result of 2 shows that the button number decides and not
        // the order of the spells.
        input.InitSpells([Spell(5, false), Spell(2, false)]);
        pad.Keys.UnionWith([KeyCode.Alpha5, KeyCode.Alpha2]);
        Assert.Equal(2, Frame().CastOption);

        pad.Keys.Clear();
        var quiet = Frame();
        Assert.False(quiet.InputCast);
        Assert.Equal((2, SpellsCastTypes.Continuous), (quiet.CastOption, quiet.CastOptionType));
    }

    [Fact]
    public void APressOnAButtonWithoutASpellIsReportedAsDisabledOnce()
    {
        input.InitSpells([Spell(1, false)]);
        VirtualInput.SetButton("Cast7", true);

        var pressed = Frame();
        Assert.Equal((true, 7, SpellsCastTypes.Disabled), (pressed.InputCast, pressed.CastOption, pressed.CastOptionType));
        // The button is still down here, so only the press itself is reported.
        Assert.False(Frame().InputCast);
    }

    [Fact]
    public void EachButtonTakesTheFirstSpellBoundToItAndSpellsOffTheButtonsAreIgnored()
    {
        // Button 4 has a toggle first and a continuous spell second; OneTime and no cast on the
        // second frame show that the first one won. Buttons 0 and 9 are the ones ignored.
        input.InitSpells([Spell(4, true), Spell(4, false), Spell(0, false), Spell(9, false)]);
        VirtualInput.SetButton("Cast4", true);

        Frame();
        Assert.Equal((true, SpellsCastTypes.OneTime), (input.InputCast, input.CastOptionType));
        Assert.False(Frame().InputCast);
    }
}
