namespace Keldra.Engine.UI;

/// <summary>On which kind of device an on-screen control shows.</summary>
public enum TouchMobileMode
{
    /// <summary>Whatever the device.</summary>
    Always,

    /// <summary>Only on phones and tablets.</summary>
    MobileOnly,

    /// <summary>Only off phones and tablets.</summary>
    NotMobile,
}
