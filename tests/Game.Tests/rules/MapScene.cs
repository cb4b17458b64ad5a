using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine.Handlers;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>The map's side of a hit, writing down each call as a short line.</summary>
internal sealed class MapScene : ICombatScene
{
    public List<string> Calls { get; } = [];

    public List<(string Name, ICombatant? BloodOf, Vector3 Position, float Scale)> Placed { get; } = [];

    public bool FailEffects { get; set; }

    public void ShakeCamera() => Calls.Add("shake");

    public void ShakeCameraMinor() => Calls.Add("shake-minor");

    public void ReturnMeleeDamage(ICombatant target, ICombatant attacker, int damage) => Calls.Add("return " + damage);

    public void StunTarget(ICombatant target, float stunLength) => Calls.Add("stun " + stunLength);

    public void ShowText(CombatTextTypes kind, ICombatant over, int value) => Calls.Add(kind + " " + value);

    public void LogDealtDamage(ICombatant attacker, int damage) => Calls.Add("dealt " + damage);

    public void AttachHitParticle(ICombatant target, string resourcePath, float scale, Vector3 localPosition, Vector3 localEulerAngles)
    {
        if (FailEffects)
            throw new InvalidOperationException("no such particle");
        Placed.Add((resourcePath, target, localPosition, scale));
    }

    public void PlaceBloodEffect(string folder, string name, ICombatant? bloodOf, Vector3 position, Quaternion rotation, float scale) =>
        Placed.Add((folder + name, bloodOf, position, scale));

    public void PlaceBloodSplat(string folder, string name, Color color, Vector3 position, Quaternion rotation, float scale) =>
        Placed.Add((folder + name, null, position, scale));
}
