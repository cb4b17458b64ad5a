/*
 * Puts one of the numbered skin textures, picked at random, on the first renderer found below the
 * visual; an exception on the way is logged and doesn't reach the caller.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Zombies wear one of sixteen rotten skins, drawn when the model is made.</summary>
public sealed class ZombieLook : IKindLook
{
    public const string Folder = "Enemies/zombie/";
    public const int Skins = 16;

    public void Apply(LookContext look) => ApplyRandomColor(look.Visual);

    public static void ApplyRandomColor(GameObject visual)
    {
        try
        {
            // Next leaves out its upper bound, hence Skins + 1: n runs from 1 to 16.
            int n = KDGameContext.Rnd.Next(1, Skins + 1);
            var renderer = visual.GetComponentInChildren<Renderer>(true)!;
            renderer.material.mainTexture = Resources.Load<Texture2D>(Folder + "zombie" + n);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Zombie colour");
        }
    }
}
