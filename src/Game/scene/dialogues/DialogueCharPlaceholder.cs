using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>Where the hero or the ally stands while a task's dialogue plays, with the camera pose of that speaker's lines.</summary>
public class DialogueCharPlaceholder : Behaviour
{
    /// <summary>The position marker; may be none, when the placeholder's own transform serves.</summary>
    public GameObject? Placeholder;

    /// <summary>The camera whose pose the dialogue copies for this speaker's lines; may be none.</summary>
    public Camera? DialogueCamera;

    public bool IsAlly;

    /// <summary>The transform the character takes: the marker's when set, else the placeholder's own.</summary>
    public Transform Mark => Placeholder != null ? Placeholder.transform : transform;

    /// <summary>The marker goes with the placeholder.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Placeholder != null)
            Destroy(Placeholder);
    }
}
