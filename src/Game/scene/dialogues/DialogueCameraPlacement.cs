using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>
/// Frames a character for a dialogue: from a little to its left, 2.3 up and 4.2 in front of it, looking at half its
/// height, turned a little aside. Low and to the side, the camera looks past the shoulder of whoever stands before
/// the speaker (the hero facing him), so that both show above the speech panel at the screen's foot.
/// </summary>
public static class DialogueCameraPlacement
{
    public static readonly Vector3 LocalOffset = new(1.2f, 2.3f, 4.2f);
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
