using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>The player of a task dialogue on a map; its lines, camera and quest offer come with the dialogue players.</summary>
public class DialoguesEngine : Behaviour
{
    /// <summary>A confirmation of the dialogue is open: the map's back key leaves it alone.</summary>
    public bool IsConfirmDialogOpen { get; set; }
}
