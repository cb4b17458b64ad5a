namespace Keldra.Engine.Core;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces every loaded scene; objects kept with DontDestroyOnLoad stay.</summary>
    Single,

    /// <summary>The new scene joins the loaded ones.</summary>
    Additive,
}
