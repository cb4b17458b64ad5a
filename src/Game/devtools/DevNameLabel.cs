using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>A name floating over a development map's object, so a look at the map tells what stands where.</summary>
public class DevNameLabel : Behaviour
{
    public string Text = "";
    public float Height = 2.3f;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        WorldLabels.Draw(transform.position + new Vector3(0f, Height, 0f), Text, new Color(1f, 0.92f, 0.6f), 15);
    }
}
