/*
 * Runs once, in Start: it searches upwards for the area projectile and the character, looks for
 * the named part in the character's visual, and hangs the whole area, not just this object, under
 * that part. If any of the three is missing, the area keeps its place.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Weapon;

/// <summary>Moves the area spell it belongs to onto a named part of its caster's model, turned as set.</summary>
public class SpellAttachToCharacter : Behaviour
{
    public string PartName = string.Empty;
    public Vector3 RotationToSet;

    protected override void Start()
    {
        base.Start();
        try
        {
            var area = GetComponentInParent<AreaProjectileController>();
            var character = GetComponentInParent<CharBaseController>();
            if (character == null)
            {
                LogHelper.LogDebug("SpellAttachToCharacter must be child of CharBaseController");
                return;
            }
            var part = character.Visual.FindByName(PartName);
            if (part == null)
            {
                LogHelper.LogDebug("CANNOT FIND PART NAMED: " + PartName);
                return;
            }
            if (area == null)
                return;
            // The parent comes first because position and rotation are then set in the part's own
            // space; zero puts the area right on the part.
            area.transform.SetParent(part.transform, false);
            area.transform.localPosition = Vector3.Zero;
            area.transform.localRotation = QuaternionEx.Euler(RotationToSet);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
