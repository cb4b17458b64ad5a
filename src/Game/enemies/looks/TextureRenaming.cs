namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>How an alternative texture's name is made from the template's texture name.</summary>
public enum TextureRenaming
{
    /// <summary>Every "-A" becomes "-" and the alternative.</summary>
    Marker,

    /// <summary>The name up to and including its last "_", then the alternative.</summary>
    LastUnderscore,

    /// <summary>The name up to and including its last "-", then the alternative.</summary>
    LastDash,
}
