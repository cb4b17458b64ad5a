using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>Frames a character for a dialogue: from 3 up and 4 in front of it, looking at half its height, turned a little aside.</summary>
public static class DialogueCameraPlacement
{
    public static readonly Vector3 LocalOffset = new(0f, 3f, 4f);
    public const float Turn = 5f;
    public const float DefaultHeight = 1.8f;

    public static void PlaceCameraOnChar(Camera camera, GameObject character)
    {
        var body = character.transform;
        float height = character.GetComponent<CharacterController>() is { } cc ? cc.height
            : character.GetComponent<CapsuleCollider>() is { } capsule ? capsule.height
            : DefaultHeight;
        camera.transform.position = body.TransformPoint(LocalOffset);
        camera.transform.LookAt(body.position + new Vector3(0f, height * 0.5f, 0f));
        camera.transform.rotation = QuaternionEx.AngleAxis(Turn, Vector3.UnitY) * camera.transform.rotation;
    }
}
